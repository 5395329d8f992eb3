namespace Mopples;

/// <summary>Sends a player who has answered the consent popup, either way, past it.</summary>
public sealed class ConsentCheck : Component
{
    protected override void OnWake() =>
        Scenes.Load(ConsentScreen.AskedForConsent ? GameScenes.Main : GameScenes.ConsentPopup);
}
