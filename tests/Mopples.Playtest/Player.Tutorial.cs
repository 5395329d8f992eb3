namespace Mopples.Playtest;

// A newcomer, who knows nothing but what the tutorial shows.
public sealed partial class Player
{
    private static HandMovement Hand => Game.handMovement;

    /// <summary>Starts on an empty data folder, gives consent and waits for the first stage.</summary>
    public Player LaunchFirstRun()
    {
        Start();
        Click("Accept", settle: 0);
        RunUntil(() => GameManager.instance is { tutorialStage: > 0 });
        return this;
    }

    /// <summary>Watches the hand once through and then puts the finger exactly where the hand's was.</summary>
    public void CopyTheHand()
    {
        RunUntil(() => Hand.handRenderer.Alpha == 0);
        RunUntil(() => Hand.handRenderer.Alpha > 0);
        var (from, presses, wasPressed) = (PointOf(Hand.handTransform), 0, false);
        while (Hand.handRenderer.Alpha > 0)
        {
            var isPressed = Hand.handTransform.Scale < 0.9f;
            presses += isPressed && !wasPressed ? 1 : 0;
            wasPressed = isPressed;
            Step();
        }

        for (var i = 0; i < presses; i++)
            Tap(from);
        if (presses > 0)
            return;

        Press(from);
        Run(InputManager.TAP_THRESOLD + FrameTime);
        MoveTo(PointOf(Hand.handTransform), frames: 12);
        Step(CatchUpFrames);
        Release();
    }

    /// <summary>Copies the hand and waits for whatever comes next.</summary>
    public void PassStage()
    {
        var stage = Game.tutorialStage;
        CopyTheHand();
        RunUntil(() => Game.tutorialStage > stage || IsTutorialOver, seconds: 4);
    }

    public static bool IsTutorialOver => !Game.skipTutorialButton.Active;
}
