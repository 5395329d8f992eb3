namespace Mopples;

/// <summary>Offers to resume the stored match, while there is one.</summary>
public sealed class ContinueStandardModeButton : Component
{
    public required Button button { get; init; }

    public MainMenuManager menuManager { get; set; } = null!;

    public void CheckVisibility() => Object.Active = GameBoardStateSaver.Load(GameMode.Standard) is not null;

    protected override void OnStart() => button.Clicked += menuManager.ContinueStandard;
}
