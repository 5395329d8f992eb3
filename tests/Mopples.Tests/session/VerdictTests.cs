/*
 * Checks when a match is judged lost and when that verdict has to wait. Most tests put a block too
 * big for the sieve-like board in the tray, so that only creatures can keep the match going, and
 * then let an explosion, a lifted creature or a pause come between. The rest cover continuing,
 * leaving and the announcement of the goal.
 */
namespace Mopples.Tests;

public sealed class VerdictTests : MatchTest
{
    private const string Big = "### ### ###";

    [Theory]
    [InlineData('#', '#', true, false)]
    [InlineData('2', '#', true, true)]
    [InlineData('2', '#', false, false)]
    [InlineData('0', '#', true, false)]
    [InlineData('0', '0', false, true)]
    public void With_no_piece_that_fits_only_a_helpful_creature_or_twins_keep_the_match_going(
        char first, char second, bool doubleTap, bool goesOn)
    {
        // Creature 2 helps only while double taps are enabled, a lone 0 does not help even then,
        // and two 0s can merge without them.
        GameStats.DoubleTapEnabled = doubleTap;
        Player.SetUp(SieveWith((4, 4, first), (0, 0, second)), ["#", Big]);
        var ends = 0;
        GameManager.onEndGame += _ => ends++;
        Player.Place(0, 8, 5);
        Assert.True(Player.Tray[1]!.unplayable);
        Player.Rest();

        // A lost match must end exactly once and leave no creature on the grid by the time it
        // rests.
        Assert.Equal((goesOn, goesOn ? 0 : 1, goesOn), (Game.IsMatchRunning, ends, Game.grid.HaveAnyMonster()));
        Assert.Equal(ends, UserDataManager.TotalMatchPlayed);
    }

    [Fact]
    public void The_verdict_waits_for_a_running_explosion()
    {
        // When the small piece lands, the big one fits nowhere yet and no creature is left.
        Player.SetUp(SieveWith((0, 1, '6')), ["#", "##### ##### #####"]).DoubleTap(0, 1);
        Player.Place(0, 0, 8);
        // The piece is marked at once, while the verdict waits for the blast, which makes room for
        // it.
        Assert.True(Player.Tray[1]!.unplayable);
        Player.Rest();
        Assert.True(Game.IsMatchRunning);
    }

    [Fact]
    public void A_lifted_creature_counts_as_being_in_its_place()
    {
        Player.SetUp(SieveWith((4, 4, '2'), (0, 0, '0')), [Big]).DoubleTap(0, 0);
        Player.Lift(4, 4);
        Player.Run(2);
        Assert.True(Game.IsMatchRunning);
        Assert.Equal(2, GameBoardStateSaver.Load()!.OccupiedMonsters[4, 4]);
    }

    [Fact]
    public void A_match_that_runs_out_of_moves_during_a_pause_ends_on_resuming()
    {
        // Once one 0 has gone off, the other has no twin and can't keep the match going.
        Player.SetUp(SieveWith((0, 0, '0'), (8, 8, '0')), [Big]).DoubleTap(0, 0);
        Game.PauseGame();
        Player.Run(3);
        Assert.True(Game.IsMatchRunning);

        Game.ResumeGame();
        // No frame runs after resuming, so ResumeGame itself has to give the verdict.
        Assert.False(Game.IsMatchRunning);
    }

    [Fact]
    public void Continuing_removes_half_of_the_tiles_and_makes_room_for_the_first_piece()
    {
        // The first slot is empty, so room has to be made for the piece in slot 1.
        Player.SetUp(Sieve, ["", Big]);
        Assert.Equal((false, 30), (Game.IsMatchRunning, Clock.TargetFrameRate));

        Game.OnGameOver(LevelEndReason.GameOver);
        GameStats.Instance.gameState = GameState.Active;
        Game.ContinueGame();
        // Halving the tiles leaves 32, and clearing a 3 by 3 space may take up to nine more, so 23
        // is the least.
        Assert.InRange(TileCount, 32 - 9, 32);
        Assert.True(GameManager.DoPieceFit(Game.grid, 4, 4, Player.Tray[1]!.scheme));
        Assert.Equal((true, 60), (Game.backButton.Interactable, Clock.TargetFrameRate));
        Assert.NotNull(GameBoardStateSaver.Load());
    }

    [Fact]
    public void Leaving_ends_the_explosions_and_keeps_a_best_score_that_was_still_rising()
    {
        // The match stays as it was before the blast, which leaving cut short.
        Player.SetUp("4#######", ["###", "#"]).DoubleTap(0, 0);
        var stored = StoredMatch;
        Player.Place(0, 3, 5);
        Game.BackToMenu();
        Player.Run(5);

        // The three tiles placed bring 30 points, which the best score keeps although the stored
        // match knows nothing of the placement.
        Assert.Equal((30, stored), (UserDataManager.BestScore, StoredMatch));
        Assert.Equal(0, Game.previewContainer.GetPiecesCount());
    }

    [Fact]
    public void The_goal_is_announced_once_and_not_again_on_resuming()
    {
        Player.StartMatch();
        Assert.Equal("500", Game.sessionGoalManager.goalText.text);

        var announcements = 0;
        SessionGoalManager.OnGoalCompleted += () => announcements++;
        // Two tiles bring 20 points, so 480 becomes exactly 500: meeting the goal is enough.
        Player.SetUp("", ["##", "##", "#"], score: 480, goal: 500).Place(0, 0, 0);
        Assert.Equal((1, "Goal Completed"), (announcements, Player.Find<ComboText>().comboText.text));
        Player.Place(1, 4, 4);
        Game.BackToMenu();
        Game.LoadPreviousStandardMatch();
        Player.Rest();
        Assert.Equal((1, 1f), (announcements, Game.sessionGoalManager.slider.Fill));

        // A goal of 0 shows as a full bar.
        Player.SetUp("", ["#"], goal: 0);
        Assert.Equal(1, Game.sessionGoalManager.slider.Fill);
    }
}
