namespace Mopples;

/// <summary>Gives a press of the back key to one button: the highest order, and among equals the first added.</summary>
public sealed class BackPressManager : Component
{
    private static readonly List<ClickOnBackPress> list = [];
    private static BackPressManager? instance;

    static BackPressManager() => Statics.OnReset(() =>
    {
        instance = null;
        list.Clear();
    });

    /// <summary>Enters a candidate for the present frame.</summary>
    public static void Add(ClickOnBackPress candidate)
    {
        CheckInstance();
        list.Add(candidate);
    }

    protected override void OnLateUpdate()
    {
        if (list.Count == 0)
            return;

        var chosen = list.Where(candidate => candidate.IsAlive).MaxBy(candidate => candidate.order);
        list.Clear();
        chosen?.Clicked();
    }

    private static void CheckInstance()
    {
        if (instance.Exists())
            return;
        instance = new SceneObject(nameof(BackPressManager)).Add(new BackPressManager());
        instance.Object.KeepAcrossScenes();
    }
}
