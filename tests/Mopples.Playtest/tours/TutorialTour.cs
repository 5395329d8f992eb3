/*
 * Plays the tutorial to its end by copying the hand, with a shot before and after each stage.
 */
namespace Mopples.Playtest;

public sealed class TutorialTour : Tour
{
    protected override void Take()
    {
        Player.LaunchFirstRun();
        while (!Player.IsTutorialOver)
        {
            // Stage and name are taken before the move, because the game may advance during it;
            // the wait below compares against this stage.
            var stage = Player.Game.tutorialStage;
            var name = $"tutorial-{stage}-{Player.Game.CurrentStage!.name.ToLowerInvariant().Replace(' ', '-')}";
            Player.Run(Player.Game.CurrentStage.tutorialType == TutorialType.TapEffect ? 1.35f : 2.35f);
            Shoot(name);
            Player.CopyTheHand();
            Player.Run(0.7f);
            Shoot($"{name}-done");
            Player.RunUntil(() => Player.Game.tutorialStage > stage || Player.IsTutorialOver);
        }

        Player.Run(0.9f);
        Shoot("tutorial-end");
    }
}
