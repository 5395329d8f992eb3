/*
 * Checks what a player hears, feels and sees on pressing a button. The test class is itself the
 * haptic motor: the constructor puts it into the host before the start, and clip names and
 * vibrations go into the one list, felt, in the order they happen. The constructor also builds a
 * bare button, to which each test adds the components it is about.
 */
namespace Mopples.Tests;

public sealed class FeedbackTests : IDisposable, IHapticMotor
{
    private readonly HeadlessHost host = new(new SceneRecipe("Main", () => SFX.Create()));
    private readonly List<string> felt = [];
    private readonly SceneObject face;
    private readonly Button button;

    public FeedbackTests()
    {
        // Has to come before Start, so that the game starts with this motor in place.
        host.Host = host.Host with { HapticMotor = this };
        host.Start();
        // Distinct durations let the expected texts tell the strengths apart: a light impact lasts
        // 7 ms, a heavy one 18.
        Vibration.SetImpactDurations(7, 12, 18);
        Audio.Played += clip => felt.Add(clip.Name);
        face = Canvas.Create("Screen", 0).Child("Button").Sized(200, 200);
        face.Add(new Image { CatchesPointer = true });
        button = face.Add(new Button());
    }

    public void Dispose() => host.Dispose();

    void IHapticMotor.Vibrate(HapticType type, TimeSpan duration) => felt.Add($"{type} {duration.TotalMilliseconds}");

    /// <summary>
    /// The player's haptics setting silences the vibration but not the sound.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "button, LightImpact 7")]
    [InlineData(false, true, true, "LightImpact 7")]
    [InlineData(true, false, true, "button")]
    [InlineData(true, true, false, "button")]
    public void AClickIsHeardAndFeltWhereAllowed(bool sfx, bool vibration, bool setting, string expected)
    {
        face.Add(new ButtonClickSFXAndVibration { sfxEnabled = sfx, vibrationEnabled = vibration });
        GameStats.Instance.hapticsOn = setting;
        host.Tap(face);

        Assert.Equal(expected, string.Join(", ", felt));
    }

    [Fact]
    public void ButtonsAndTogglesVibrateAndTheEmptyPatternNeverReachesTheMotor()
    {
        face.Add(new Toggle());
        face.Add(new VibrationButton());
        face.Add(new VibrationToggle());
        // Button and toggle share one object, so a single tap sets off both vibrating components
        // and gives two light impacts.
        host.Tap(face);
        Haptics.Vibrate(HapticType.None);
        Haptics.Vibrate(HapticType.HeavyImpact);

        Assert.Equal(["LightImpact 7", "LightImpact 7", "HeavyImpact 18"], felt);
    }

    [Fact]
    public void AProgressionIsTwentyTwoImpactsThatOutlastTheSceneButNotTheSetting()
    {
        Haptics.Progression(0.5f);
        host.Run(0.4f);
        Assert.Empty(felt);
        // The scene is loaded anew during the half second's delay, before the first impact, and
        // the progression must still play in full.
        Scenes.Load("Main");
        host.Run(3);
        Assert.Equal(22, felt.Count);

        Haptics.Progression(0);
        // 25 is the first 22 and three of the second progression, so the setting is switched off
        // in the middle of it.
        host.RunUntil(() => felt.Count == 25);
        GameStats.Instance.hapticsOn = false;
        host.Run(3);
        Assert.Equal(25, felt.Count);
    }

    [Fact]
    public void AHeldButtonSinksOnlyIfInteractableAndAlwaysComesBack()
    {
        face.Add(new ButtonScaleEffect());

        // The order of these calls matters. The second disables the button while it is held, and
        // it must still come back; the third finds it disabled and must not sink at all.
        Assert.Equal((0.95f, 1), Hold(() => { }));
        Assert.Equal((0.95f, 1), Hold(() => button.Interactable = false));
        Assert.Equal((1, 1), Hold(() => { }));

        (float Held, float Released) Hold(Action meanwhile)
        {
            host.Press(HeadlessHost.PointOf(face));
            host.Run(0.35f);
            var held = face.Scale;
            meanwhile();
            host.Release();
            host.Run(0.35f);
            return (held, face.Scale);
        }
    }

    [Fact]
    public void AClickedButtonStaysShrunkUntilItsScreenClosesEvenByThatClick()
    {
        face.Scale = 2;
        var closes = false;
        // With closes set, the click itself hides the button, so its size must be restored
        // although its own screen has just gone.
        button.Clicked += () => face.Active = !closes;
        face.Add(new ButtonSizeAnimation());
        host.Tap(face);
        host.Run(1);
        // The button rests at three quarters of its size, 2 * 0.75 = 1.5. Closing has to bring
        // back 2, not the 1.5 at which the second tap found it.
        Assert.Equal(1.5f, face.Scale);

        closes = true;
        host.Tap(face);
        host.Run(1);
        Assert.Equal(2, face.Scale);
    }
}
