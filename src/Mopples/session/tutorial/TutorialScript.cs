namespace Mopples;

/// <summary>The stages of the tutorial, in the order in which they are played.</summary>
public sealed class TutorialScript : ICheckable
{
    public List<TutorialStage> stages = [];

    public void Check(Checker check)
    {
        check.Each(stages);
        for (var i = 0; i < stages.Count; i++)
        {
            // A single tap is the one move that leaves its creature standing for the next stage.
            var stage = stages[i];
            var inheritsBoard = i > 0 && (!stage.IsAboutTapping || stages[i - 1].tutorialType == TutorialType.TapEffect);
            check.That(
                stage, stage.clearGridBeforeStart || inheritsBoard, "must be set: no stage leaves it a board to play on",
                $"stages[{i}].{nameof(stage.clearGridBeforeStart)}");
        }
    }
}
