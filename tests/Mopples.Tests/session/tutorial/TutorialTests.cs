/*
 * Plays the tutorial in a headless game: by following the hand, by random fumbling, by skipping,
 * and as a replay from the menu. Most loops run until Player.IsTutorialOver and watch
 * Game.tutorialStage, which is 1 in the first stage and goes up as stages are passed.
 * PlayAFreshMatch then checks that the tutorial left nothing behind in the first real match.
 * Fumble supplies the random input, drawn from a seeded Random so that a failing run can be
 * repeated.
 */
namespace Mopples.Tests;

public sealed class TutorialTests : IDisposable
{
    private readonly Player player = new();

    private static GameManager Game => Player.Game;

    public void Dispose() => player.Dispose();

    [Fact]
    public void CopyingTheHandMakesEveryMoveThatItsTextPromises()
    {
        player.LaunchFirstRun();
        List<(string Name, int Tiles, int Creatures)> left = [];
        while (!Player.IsTutorialOver)
        {
            // Stage and name are read before the move, because the tutorial may have gone on to
            // the next stage by the time the tiles are counted.
            var (stage, name) = (Game.tutorialStage, Game.CurrentStage!.name);
            player.CopyTheHand();
            player.Run(name == "Tap" ? 0.3f : 1.5f);
            left.Add((name, Game.GetAllCells(includeMonsters: false).Count, Game.TotalMonstersInGrid()));
            player.RunUntil(() => Game.tutorialStage > stage || Player.IsTutorialOver, seconds: 2);
        }

        Assert.Equal(
            [
                ("Column", 0, 0), ("Row", 0, 0), ("Block", 0, 0), ("Line with a creature", 0, 0), ("Merge", 0, 1),
                ("Tap", 8, 1), ("Double tap", 4, 0),
            ],
            left);
        player.Run(3);
        // The lessons must not count as play: no best score, no points and no stored board come
        // out of them.
        Assert.Equal((0, 0, 0), (UserDataManager.BestScore, UserDataManager.TotalPoints, Player.Score));
        Assert.Null(GameBoardStateSaver.Load());
    }

    [Fact]
    public void APieceFitsOnlyWhereTheLessonWantsIt()
    {
        player.LaunchFirstRun().Run(1);
        var board = Player.Board;
        // The cell is one the first lesson does not ask for, so after three seconds the stage and
        // the board are unchanged and the piece is back in the tray.
        player.Place(1, 2, 4);
        player.Run(3);
        Assert.Equal((1, board), (Game.tutorialStage, Player.Board));
        Assert.NotNull(Player.Tray[1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void NoFumblingLeavesAStageStuckOrPassesOneTwice(int seed)
    {
        var dice = new Random(seed);
        player.LaunchFirstRun();
        // The first stage has started before the handler is attached, so its 0 is entered by hand.
        // The event counts from 0 while tutorialStage counts from 1.
        List<int> started = [0];
        GameManager.OnTutorialStageStarted += started.Add;
        while (!Player.IsTutorialOver)
        {
            Fumble(dice, moves: 25);
            if (!Player.IsTutorialOver && dice.Next(2) == 0)
                player.Run(3.1f);
            // While the tutorial does not take input there is no move to copy, so the loop goes
            // back to fumbling.
            if (Player.IsTutorialOver || !Game.tutorialCanvasGroup.Interactable)
                continue;

            var stage = Game.tutorialStage;
            player.CopyTheHand();
            // Fumbling straight after the right move tries to disturb the change to the next
            // stage.
            Fumble(dice, moves: 8);
            player.RunUntil(() => Game.tutorialStage > stage || Player.IsTutorialOver, seconds: 4);
        }

        // A stage left out or started twice would break the run from 0 to 6.
        Assert.Equal(Enumerable.Range(0, 7), started);
        PlayAFreshMatch();
    }

    /// <summary>
    /// The delays place the skip at different points of what a move sets off: in the same moment,
    /// shortly after it, or 1.8 seconds later in the last stage.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1.8f)]
    public void SkipCallsOffWhateverAMoveHasStarted(int stage, float afterMove)
    {
        player.LaunchFirstRun();
        while (Game.tutorialStage < stage)
            player.PassStage();
        // Counted up to the end of the fresh match, so that a finish left pending by the move
        // would show up as a second one.
        var finishes = 0;
        GameManager.onFinishTutorial += () => finishes++;
        player.CopyTheHand();
        player.Run(afterMove);
        // No settling time, so that the loop below sees the frames right after the skip. A cheer
        // already on its way must not appear in any of the 90.
        player.Click("Skip", settle: 0);
        for (var frame = 0; frame < 90; frame++, player.Step())
            Assert.Equal(0, Game.tutorialCheer.group.Alpha);

        PlayAFreshMatch();
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void EscapeSkipsThenGoesHomeAndLaterStartsOpenTheMenu()
    {
        player.LaunchFirstRun();
        player.Escape();
        Assert.True(Player.CanClick("Let's play"));
        player.Escape();
        Assert.True(Player.CanClick("Play") && Player.CanClick("Customise tab"));

        player.Start();
        player.RunUntil(() => Player.CanClick("Play"));
        Assert.False(GameStats.IsTutorial);
    }

    [Fact]
    public void AReplayLeavesTheStoredMatchAndOffersItAtTheEnd()
    {
        player.Launch().SetUp("2# ##.#", ["##", "#0"], score: 730, bar: 0.4f, goal: 900);
        // The stored text is compared as a whole after the replay, so any write to the standard
        // match's save that changes it is caught.
        var (board, key) = (Player.Board, GameBoardStateSaver.GetSaveCode(GameMode.Standard));
        var stored = StoredSettings.GetString(key);
        player.Click("Back");
        player.Click("Leave");
        player.Click("How to play", settle: 2);
        while (!Player.IsTutorialOver)
            player.PassStage();
        Assert.Equal(stored, StoredSettings.GetString(key));

        player.Click("Let's play", settle: 2);
        Assert.Equal((board, 730, 900), (Player.Board, Player.Score, GameStats.Instance.sessionGoal));
        Assert.Equal(0.4f, Game.monsterBar.CurrentFillPercentage, 3);
        Assert.True(Player.CanClick("Back") && Player.CanClick("Fill Bar"));
    }

    /// <summary>
    /// The switch is thrown once in the first stage and once in the double tap stage itself. Either
    /// way the tutorial ends at stage 6, so in the second case the number has to come down from 7.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheDoubleTapStageGoesWhenARemoteValueSwitchesDoubleTapsOff(int stage)
    {
        player.LaunchFirstRun();
        while (Game.tutorialStage < stage)
            player.PassStage();
        GameStats.DoubleTapEnabled = false;
        Game.UpdateDoubleTapTutorialConfiguration();
        while (!Player.IsTutorialOver)
        {
            Assert.False(Game.monsterBarUI.Active);
            player.PassStage();
        }

        Assert.Equal(6, Game.tutorialStage);
    }

    /// <summary>
    /// Needs the tutorial's closing screen, where "Let's play" can be clicked. It looks for
    /// leftovers such as tiles, points, a part-filled bar, locked pieces or a visible hand, then
    /// places a piece to prove that the match takes moves.
    /// </summary>
    private void PlayAFreshMatch()
    {
        player.Click("Let's play", settle: 5);
        Assert.Equal(("", 0, 0f), (Player.Board, Player.Score, Game.monsterBar.CurrentFillPercentage));
        Assert.All(Player.Tray, piece => Assert.True(piece is { ShouldDrag: true }));
        Assert.Equal((0, 0), (Game.handMovement.handRenderer.Alpha, UserDataManager.BestScore));
        Assert.True(Player.CanClick("Back") && UserDataManager.TutorialCompleted);
        player.Place(0, 4, 4);
        Assert.Null(Player.Tray[0]);
    }

    /// <summary>Taps, holds and drags, mostly on things that matter, never on Skip or the closing screen.</summary>
    private void Fumble(Random dice, int moves)
    {
        for (var i = 0; i < moves && !Player.IsTutorialOver; i++)
        {
            var spot = Spot();
            // Rolls 3 to 5 fall to the default, so half of the moves carry something. The order of
            // the rolls is part of each seed's run: one roll more or less changes all that
            // follows.
            switch (dice.Next(6))
            {
                case 0:
                    player.Tap(spot);
                    break;
                case 1:
                    player.Tap(spot);
                    player.Tap(spot);
                    break;
                case 2:
                    player.Drag(spot, Spot(), frames: dice.Next(1, 12));
                    break;
                default:
                    Carry(spot, interrupted: dice.Next(8) == 0);
                    break;
            }

            player.Step(dice.Next(20));
        }

        void Carry(Vector2 from, bool interrupted)
        {
            player.Press(from);
            player.Step(dice.Next(25));
            player.MoveTo(Spot(), frames: 5);
            // One carry in four holds still for 130 frames before letting go, the others for 10.
            player.Step(dice.Next(4) == 0 ? 130 : 10);
            if (interrupted)
            {
                // The game is paused and resumed while the pointer is still down, so the release
                // arrives after the interruption.
                App.SetPaused(true);
                App.SetPaused(false);
            }

            player.Release();
        }

        Vector2 Spot() => dice.Next(5) switch
        {
            0 => new Vector2(540, dice.Range(1700, 1820)),
            1 or 2 => Player.PointOfCell(2 * dice.Next(1, 4), 4),
            _ => new Vector2(dice.Range(0, Screen.Width), dice.Range(200, Screen.Height)),
        };
    }
}
