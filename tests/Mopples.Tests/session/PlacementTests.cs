/*
 * Covers what happens to a piece from the tray to the board: picking up, previewing, dropping,
 * scoring and clearing. SetUp gives the board, its last row being y = 0, and the tray, whose slots
 * Place addresses by index. Clears empty the grid at once while the bursting of the tiles takes
 * time, so some tests check before Rest and others after it. The later tests turn to the
 * surroundings of a move, such as screen shape, touch timing, turning and memory use per frame.
 */
namespace Mopples.Tests;

public sealed class PlacementTests : MatchTest
{
    [Fact]
    public void Clearing_moves_in_a_row_build_a_combo_and_a_plain_move_ends_it()
    {
        Player.SetUp("#.....### #.....#.. #.....#.. # # # # ..####### #", ["## ##", "##", "###"]);
        var points = UserDataManager.TotalPoints;

        // The square fills the last four cells of the top right block: 4 × 10 for the tiles and
        // 100 for the block.
        Assert.Equal(140, Gain(() => Player.Place(0, 7, 6)));
        // The two tiles complete row 1 and column 0 together, for 20 + 200. The block before and
        // these two lines make the multiplier 3.
        Assert.Equal(3 * 220, Gain(() => Player.Place(1, 0, 1)));
        Assert.Equal("", Player.Board);
        Assert.Equal("Combo ×3\n<size=70%>+220</size>", Player.Find<ComboText>().comboText.text);
        // Three tiles that clear nothing earn their plain 10 each and put the multiplier back to
        // 0.
        Assert.Equal(30, Gain(() => Player.Place(2, 0, 0)));

        // The profile's points are kept apart from the score: they grew by 30 where the score grew
        // by 830.
        Assert.Equal((0, 30), (Game.scoreManager.comboMultiplier, UserDataManager.TotalPoints - points));
        Assert.Equal((2, 1), (UserDataManager.GetTotalCompletedLines, UserDataManager.GetTotalCompletedSquares));
        Player.Rest();
        // The third piece emptied the tray, so a full new set has been dealt.
        Assert.Equal(3, Game.previewContainer.GetPiecesCount());
        Assert.Equal(("830", 830), (Game.scoreManager.score.text, UserDataManager.BestScore));
    }

    /// <summary>
    /// The first case is the plain price, 10 for the tile and 100 for the block, with no multiplier
    /// for a single clear.
    /// </summary>
    [Theory]
    [InlineData("### #.# ###", 1, 1, 110)]
    // Bobbin (2) reaches three tiles of its own column, which are listed again, and those beside it.
    [InlineData(".#. .#. .#. ##. #2. ##. .#. .#. ...", 1, 0, (10 + 100 + 20) * 2)]
    [InlineData(".#. .#. .#. ### #2. ##. .#. .#. ...", 1, 0, (10 + 200 + 20) * 3)]
    // Hopkin (3) lists its whole column a second time, while Fizz (4) adds nothing to its row.
    [InlineData("# # # # 3 # # # .", 0, 0, (10 + 200 + 20) * 3)]
    [InlineData("####4###.", 8, 0, (10 + 100 + 20) * 2)]
    public void A_full_line_or_block_clears_with_the_powers_caught_in_it(string board, int x, int y, int gain)
    {
        Player.SetUp(board, ["#", "##"]);
        Player.Place(0, x, y);
        Player.Rest();
        Assert.Equal(("", gain), (Player.Board, Player.Score));
    }

    [Fact]
    public void A_full_column_clears_whole_even_when_powers_have_filled_the_gathering_list()
    {
        Player.SetUp(".. ## 4# 4# 4# 4# 4# 4# 4#", ["##", "#"]);
        // Completes both columns at once. Seven Fizz stand in the first, and their reaches name
        // the same 18 cells many times over.
        Player.Place(0, 0, 8);
        // Checked before any time has run, since the cells must be free at the moment of placing.
        Assert.Equal("", Player.Board);
        Player.Rest();
    }

    [Fact]
    public void Cleared_rows_leave_the_board_at_once_and_burst_from_the_bottom_up()
    {
        Player.SetUp("########. . . . . . . . ########.", ["#", "#", "##"]);
        // The tiles are kept here because the grid lets go of them as soon as their row is full.
        var (bottom, top) = (Game.grid[0, 0]!, Game.grid[0, 8]!);
        foreach (var (slot, y, tile, delay) in ((int, int, Cell, float)[])[(0, 0, bottom, 0.2f), (1, 8, top, 0.91f)])
        {
            Player.Place(slot, 8, y);
            Assert.Null(Game.grid[0, y]);
            // The tile must still exist 0.05 seconds before its delay and be gone 0.05 seconds
            // after it.
            Player.Run(delay - 0.05f);
            Assert.False(tile.IsDestroyed);
            Player.Run(0.1f);
            Assert.True(tile.IsDestroyed);
        }
    }

    [Fact]
    public void A_drag_shows_its_landing_and_its_clear_and_leaves_no_trace_when_called_off()
    {
        Player.SetUp("........0 . . #######..", ["##", "#"]);
        // The second round would show shadows or highlights that the first had left behind.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Player.PickUp(0);
            Player.Hover(7, 0);
            Assert.Equal(2, Game.shadowGrid.Object.Children.Count(plane => plane.Active));
            Assert.Equal(PieceState.Highlighted, Game.grid[0, 0]!.currentState);
            // Pausing with the piece in the hand turns the release into a cancelled drag, although
            // the cells below are free.
            Game.PauseGame();
            Player.Release();
            Game.ResumeGame();
            Player.Rest();
            Assert.DoesNotContain(Game.shadowGrid.Object.Children, plane => plane.Active);
        }

        // The previewed row is not scored with the next move.
        Player.DoubleTap(8, 3);
        Player.Rest();
        // Only the creature's 100 is scored, and the previewed row still stands.
        Assert.Equal(("#######", 100), (Player.Board, Player.Score));
    }

    [Fact]
    public void A_click_or_a_drop_on_taken_cells_places_nothing()
    {
        Player.SetUp("....#", ["#", "# # # # #", "##"]);
        var home = Player.Tray[2]!.Object.Position;
        // The piece is released where it was picked up, so this is a click even after half a
        // second.
        foreach (var slot in (int[])[0, 1])
        {
            Player.PickUp(slot);
            Assert.NotNull(Game.selectedPiece);
            Player.Run(0.5f);
            Player.Release();
        }

        // The second tile would fall on (4, 0), which is taken, so the piece has to travel back to
        // its slot.
        Player.Place(2, 3, 0);
        Player.Rest();
        Assert.Equal(("....#", 3, 0), (Player.Board, Game.previewContainer.GetPiecesCount(), Player.Score));
        Assert.Equal(0, Vector3.Distance(home, Player.Tray[2]!.Object.Position), tolerance: 0.001);
    }

    [Fact]
    public void Each_creature_of_a_piece_lands_on_its_own_and_can_be_lifted()
    {
        Player.SetUp("", ["0#0", "#"]);
        Player.Place(0, 2, 0);
        Player.Rest();
        Assert.Equal("..0#0", Player.Board);

        // The two outer creatures are twins, so the left one can be lifted alone and merged into
        // the right one, leaving the middle tile.
        Player.DragCreature(new Int2(2, 0), new Int2(4, 0));
        Player.Rest();
        Assert.Equal("...#2", Player.Board);
    }

    [Fact]
    public void A_crowded_board_is_dealt_a_piece_that_fits_and_a_single_tile_never_carries_a_creature()
    {
        // The deal varies, so it is repeated. No two holes of the sieve touch, which means that
        // only a single tile can fit.
        for (var deal = 0; deal < 10; deal++)
        {
            Player.SetUp(Sieve, []);
            Assert.True(Game.IsMatchRunning);
            Assert.DoesNotContain(Player.Tray, piece => piece is { cells: [_], Monster: not null });
        }
    }

    /// <summary>
    /// The first screen is 0.45 times as wide as it is high and gets smaller cells. The second, at
    /// 0.75, keeps cells of 0.45 and stretches the curtain by a third.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.36f, 1)]
    [InlineData(1536, 2048, 0.45f, 4 / 3f)]
    public void A_tall_screen_shrinks_the_board_and_a_wide_one_widens_the_curtain(
        int width, int height, float cellSize, float curtainScale)
    {
        var curtain = new SceneObject("Curtain");
        curtain.Add(new MultiResolutionManager
        {
            ScreenSize = new Vector2(width, height),
            grid = Game.grid,
            shadowGrid = Game.shadowGrid,
            sceneTransitionEffect = curtain,
        });
        Assert.Equal(cellSize, Game.grid.cellsSize, tolerance: 0.001);
        Assert.Equal(curtainScale, curtain.Scale, tolerance: 0.001);
    }

    [Fact]
    public void The_tray_takes_no_touch_until_a_new_set_has_landed()
    {
        Game.StartGame();
        // The set is still coming in at 0.35 seconds and has landed by 0.55. The position is read
        // anew for the second press because the piece has moved since.
        Player.Run(0.35f);
        Player.Press(Player.PointOf(Player.Tray[1]!.Object.Position));
        Assert.Null(Game.selectedPiece);
        Player.Release();

        Player.Run(0.2f);
        Player.Press(Player.PointOf(Player.Tray[1]!.Object.Position));
        Assert.NotNull(Game.selectedPiece);
    }

    [Fact]
    public void The_stored_sensitivity_multiplies_the_movement_of_the_finger()
    {
        StoredSettings.SetFloat("drag_sensitivity", 2);
        Player.SetUp("", ["#"]).PickUp(0);
        var from = InputManager.Instance!.GetDragHandlerPosition();
        Player.MoveTo(Player.PointOf(from) + new Vector2(120, 0), frames: 3);
        // At a sensitivity of 2, the 120 pixels count as 240, which is one unit of the world.
        Assert.Equal(1, InputManager.Instance.GetDragHandlerPosition().X - from.X, tolerance: 0.001);
    }

    [Theory]
    [InlineData("###", true)]
    [InlineData("## ##", false)]
    public void A_quarter_turn_keeps_a_piece_on_its_slot_and_tells_whether_its_shape_changed(string shape, bool changes)
    {
        Player.SetUp("", [shape]);
        var piece = Player.Tray[0]!;
        // Turning the square gives the same shape, so false is expected even though the turn is
        // carried out.
        Assert.Equal(changes, piece.Rotate(clockwise: true, animated: true));
        Player.Run(0.5f);

        // After the animation each tile must sit exactly at its grid position, with no remainder
        // of the turn.
        Assert.All(piece.cells, tile => Assert.Equal(tile.gridPosition.ToVector3(), tile.Object.LocalPosition));
        var foot = piece.Object.PointToWorld(piece.GetBasePosition(scaled: false));
        Assert.Equal(0, Vector2.Distance(new Vector2(200, 1790), Player.PointOf(foot)), tolerance: 0.1);
    }

    [Fact]
    public void A_frame_at_rest_or_in_a_drag_allocates_nothing()
    {
        // Three seconds pass before measuring, so that what the set-up itself allocates is not
        // counted.
        Player.SetUp("##.##", ["##", "#"]).Run(3);
        Assert.Equal(0, Allocated(() => Player.Step(30)));

        Player.PickUp(0);
        Player.Hover(4, 4);
        Player.Run(2);
        Assert.Equal(0, Allocated(() => Player.Step(30)));

        static long Allocated(Action frames)
        {
            // The delegate is created by the caller before this reading, so it does not count, and
            // neither does the work of other threads.
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
