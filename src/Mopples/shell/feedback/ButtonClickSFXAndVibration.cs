namespace Mopples;

/// <summary>Answers a button's click with a sound and a light impact.</summary>
public sealed class ButtonClickSFXAndVibration : Component
{
    /// <summary>The button on the same object unless set.</summary>
    public Button button { get => field ??= Object.Require<Button>(); init; }

    public bool sfxEnabled { get; set; } = true;

    public bool vibrationEnabled { get; set; } = true;

    protected override void OnStart() => button.Clicked += Answer;

    private void Answer()
    {
        if (sfxEnabled)
            SFX.Play(SFXNames.BUTTON);
        if (vibrationEnabled)
            Haptics.Vibrate(HapticType.LightImpact);
    }
}
