/*
 * Exercises the creatures on the board: tapping, blasts and their chains, merging, first
 * sightings, idle hints and changes of skin. Each test draws a board with SetUp, acts through the
 * player, and lets time run either part of the way, to catch an effect in progress, or to the end
 * with Rest. Many of them interfere while a blast or merge is under way, because the grid may
 * change between its start and its end. The outcome is read from the board picture, the score and
 * the stored counters.
 */
namespace Mopples.Tests;

public sealed class CreatureTests : MatchTest
{
    private static int Placeholders => Scenes.FindAll<PlaceholderTile>().Count();

    [Fact]
    public void A_tap_previews_the_power_and_a_slow_second_tap_sets_nothing_off()
    {
        Player.SetUp("2#", ["#"]);
        Player.Tap(Player.PointOfCell(0, 0));
        // The pause is too long for the next tap to make a double tap. It must leave the preview
        // standing, which then fades by itself.
        Player.Run(1.2f);
        Assert.Equal(2, Placeholders);

        Player.Tap(Player.PointOfCell(0, 0));
        Player.Run(0.5f);
        Assert.Equal(2, Placeholders);
        Player.Rest();
        Assert.Equal(("2#", 0), (Player.Board, Placeholders));
    }

    [Fact]
    public void With_double_taps_switched_off_a_creature_stays()
    {
        GameStats.DoubleTapEnabled = false;
        Player.SetUp("2#", ["#"]).DoubleTap(0, 0);
        Player.Rest();
        Assert.Equal("2#", Player.Board);
    }

    [Fact]
    public void A_double_tap_sets_off_a_chain_that_scores_and_fills_the_bar()
    {
        // Fizz reaches Sprig along its row, and Sprig's own reach is all in that row; Bobbin is caught in its column.
        Player.SetUp("#..# 2# . # . 4#.0#...#", ["#"]).DoubleTap(0, 0);
        Player.Rest();

        // Six plain tiles and the two caught creatures add 20 each to Fizz's 300, making 460,
        // doubled to 920. The tile at (3, 5) is out of reach of all three.
        Assert.Equal(("...# . . . . .", 2 * (300 + 6 * 20 + 2 * 20)), (Player.Board, Player.Score));
        Assert.Equal(
            0.03 * Game.scoreSettings.MonsterTappedBar, Game.monsterBar.CurrentFillPercentage, tolerance: 0.001);
        // The tapped creature counts as exploded but not as a chain reaction, hence 3 and 2.
        Assert.Equal((3, 2), (UserDataManager.GetTotalExplodedMonsters, Game.levelEndAnalyticData!.chainReactions));
    }

    [Fact]
    public void A_chain_takes_the_tiles_farthest_off_in_one_last_ring()
    {
        // Fizz in one corner reaches Fizz in the other, whose column goes as far as 11 cells from the first.
        Player.SetUp("........# ........# ........# ........# ........# ........# ........# . 4.......4", ["#"]);
        Player.DoubleTap(0, 0);
        Player.RunUntil(() => Game.grid[8, 2] is null);
        // The tiles left are those at heights 3 to 8; both creatures have already gone from the
        // grid.
        Assert.Equal(6, TileCount);

        // Seven tiles, and two creatures less one.
        Player.Rest();
        // The sum is 460 and stays undoubled, as only one creature was caught by the other.
        Assert.Equal(("", 300 + 7 * 20 + 20), (Player.Board, Player.Score));
    }

    [Fact]
    public void A_tile_placed_where_a_blast_has_yet_to_pass_stays()
    {
        // The row goes at once, while the rings of Fizz take a second to reach its far end.
        Player.SetUp("4#######.", ["#", "#", "##"]);
        // This tile completes the row with Fizz in it. The next goes into the same cell, now
        // empty, before the rings arrive there.
        Player.Place(0, 8, 0);
        Player.Place(1, 8, 0);
        Player.Rest();
        Assert.Equal("........#", Player.Board);
    }

    [Fact]
    public void A_tile_that_a_line_has_taken_meanwhile_is_not_the_blasts_to_score()
    {
        // The row is cleared while the rings of Fizz are on their way up its column.
        Player.SetUp("########. . . . . 4", ["#"]).DoubleTap(0, 0);
        // The tile at (0, 5) belongs both to this row and to Fizz's column, and the row takes it
        // first.
        Player.Place(0, 8, 5);
        Player.Rest();

        // The row and its placement, then Fizz alone, twice over for a combo.
        Assert.Equal(("", 110 + 2 * 300), (Player.Board, Player.Score));
    }

    [Fact]
    public void A_creature_lifted_out_of_a_blast_still_goes_with_it()
    {
        Player.SetUp("4#####2", ["#"]).DoubleTap(0, 0);
        // The creature is in the hand, off its cell, when the blast passes along the row.
        Player.Lift(6, 0);
        Assert.NotNull(Game.selectedPiece);
        Player.Run(2);
        Player.Release();
        Player.Rest();
        Assert.Equal("", Player.Board);
    }

    /// <summary>
    /// The first case drops beside the twin and the second onto it. The third stops two cells
    /// short, and the fourth pairs different creatures of the same level.
    /// </summary>
    [Theory]
    [InlineData("0....0", 4, ".....2", 50)]
    [InlineData("6....6#", 5, ".....8#", 50)]
    [InlineData("0....0", 3, "0....0", 0)]
    [InlineData("0....1", 5, "0....1", 0)]
    public void Only_twins_dropped_on_or_beside_each_other_merge(string board, int dropX, string merged, int score)
    {
        Player.SetUp(board, ["#"]).DragCreature(new Int2(0, 0), new Int2(dropX, 0));
        Player.Rest();
        Assert.Equal((merged, score), (Player.Board, Player.Score));
        // A merge scores 50 and so fills 0.05 of the bar; a failed drop adds nothing.
        Assert.Equal(score / 1000f, Game.monsterBar.CurrentFillPercentage, tolerance: 0.001);
    }

    [Fact]
    public void A_merge_whose_partner_has_gone_puts_the_creature_back()
    {
        Player.SetUp("0....0", ["#"]).DragCreature(new Int2(0, 0), new Int2(5, 0));
        // Sets off the partner directly while the dragged creature is still on its way to it.
        Game.MonsterTileTaped(Game.grid[5, 0], updateScore: true, force: false);
        Player.Rest();
        Assert.Equal(("0", 0), (Player.Board, UserDataManager.GetTotalMergedMonsters));
    }

    [Fact]
    public void A_merge_that_ends_while_a_piece_is_held_leaves_it_in_the_hand()
    {
        Player.SetUp("0....0", ["##"]).DragCreature(new Int2(0, 0), new Int2(5, 0));
        Player.PickUp(0);
        Player.Run(1);
        // The only piece is in the hand, so a count of 0 after the merge shows that it was not
        // sent back to the tray.
        Assert.Equal(0, Game.previewContainer.GetPiecesCount());
        Player.Hover(0, 0);
        Player.Release();
        Player.Rest();
        Assert.Equal("##...2", Player.Board);
    }

    [Fact]
    public void Two_of_the_top_level_wipe_the_board_and_a_piece_placed_meanwhile_scores_as_a_placement()
    {
        Player.SetUp(
            "0.......# 2......#. 4.....#.. .....#... ....#.... ...#..... ..#...... .#....... 8...8....", ["##", "#"]);
        Player.DragCreature(new Int2(4, 0), new Int2(0, 0));
        // Long enough for the merge to have scored its 50, but not for the wipe that follows.
        Player.Run(0.25f);
        Assert.Equal(50, Player.Score);
        // Two tiles at 10 each: the wipe under way lends the placement neither its combo nor its
        // points.
        Assert.Equal(20, Gain(() => Player.Place(0, 6, 1)));

        // Eleven tiles, and three creatures less one; those two also make the combo.
        Assert.Equal(2 * (11 * 20 + 2 * 100), Gain(Player.Rest));
        Assert.Equal("", Player.Board);
    }

    [Fact]
    public void A_first_sighting_shows_its_card_even_if_the_creature_is_gone_by_then()
    {
        Player.SetUp("", ["2#", "#"]);
        var unlocks = 0;
        GameManager.onNewMonsterUnlocked += _ => unlocks++;
        Player.Place(0, 0, 0);
        Player.RunUntil(() => unlocks == 1);
        // Removes the creature after its sighting was announced but before the card is up, so the
        // card needs a Bobbin of its own.
        Player.DoubleTap(0, 0);
        Player.Run(2);

        var card = Game.monsterUnlockAnimation;
        Assert.Equal(("Meet Bobbin!", 1f), (card.monsterNameLocalizedText.Mesh.text, card.canvasGroup.Alpha));
        Assert.Equal("Bobbin", card.monsterTarget.GetInChildren<Cell>()!.monster!.scheme.name);
        Player.Rest();
        // The score panel must be visible again once the card has gone.
        Assert.Equal((0f, 1f), (card.canvasGroup.Alpha, card.scorePanel.Alpha));
        Assert.Equal(("2", 1, 1), (UserDataManager.UnlockedMonsters, unlocks, StoredSettings.GetInt("BADGE_COUNTER")));
    }

    [Fact]
    public void The_card_waits_for_its_details_to_close_and_then_adds_no_badge()
    {
        Player.SetUp("2", ["#"]).Run(1.5f);
        // The details stay open for eight seconds, and the card has to keep its creature for all
        // that time.
        Player.Click("Meet", settle: 8);
        Assert.NotEmpty(Game.monsterUnlockAnimation.monsterTarget.Children);

        Player.Escape();
        Player.Rest();
        Assert.Empty(Game.monsterUnlockAnimation.monsterTarget.Children);
        // In the test above an unopened card left a badge of 1; here the player has already seen
        // the details.
        Assert.Equal(0, StoredSettings.GetInt("BADGE_COUNTER"));
    }

    [Fact]
    public void An_idle_player_gets_a_hint_that_the_next_touch_stops()
    {
        Catalogues.Creatures.UnlockAllMonsters();
        // After five seconds nothing has moved yet; the hint must begin within the next one.
        Player.SetUp("0....0", ["#"]).Run(5);
        var twin = Game.grid[0, 0]!.Object;
        Assert.Equal(Vector3.Zero, twin.LocalPosition);

        Player.RunUntil(() => twin.LocalPosition.X > 0.2f, seconds: 1);
        Player.PickUp(0);
        // The touch puts the twin back exactly, with no time run for it to glide home.
        Assert.Equal(Vector3.Zero, twin.LocalPosition);
    }

    [Fact]
    public void A_new_skin_reaches_the_board_the_bar_and_the_tray_without_counting_as_a_move()
    {
        Player.SetUp("0.2", ["2#", "0#"], barCreature: 2);
        Game.OnSkinChanged(Catalogues.Creatures.GetMonster(3)!);
        Player.Rest();

        // Creature 3 is the other one of level 2, so each 2 becomes a 3 while the level 1
        // creatures stay as they were.
        Assert.Equal("0.3", Player.Board);
        Assert.Equal([3, 3, 0], Catalogues.Creatures.GetMonstersIndex(
            [Game.monsterBarPiece!.Monster, Player.Tray[0]!.Monster, Player.Tray[1]!.Monster]));
        Assert.Equal((0, 0), (Game.MovesCounter, Game.levelEndAnalyticData!.piecesPlaced));
    }
}
