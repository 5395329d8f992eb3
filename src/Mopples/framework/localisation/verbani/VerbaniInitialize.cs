namespace ValmoranFramework.Verbani;

/// <summary>Initialises the library at the end of the frame in which it starts.</summary>
public class VerbaniInitialize : Component
{
    public required VerbaniSettings verbaniSettings { get; init; }

    protected override void OnStart() => Run(InitAtEndOfFrame());

    private IEnumerable<Wait> InitAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Verbani.Init(verbaniSettings);
    }
}
