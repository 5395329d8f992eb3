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
            var followsTap = i > 0 && stages[i - 1].tutorialType == TutorialType.TapEffect;
            var inheritsBoard = stage.IsAboutTapping ? followsTap : i > 0;
            check.That(
                stage, stage.clearGridBeforeStart || inheritsBoard, "must be set: no stage leaves it a board",
                $"stages[{i}].{nameof(stage.clearGridBeforeStart)}");
        }
    }
}
