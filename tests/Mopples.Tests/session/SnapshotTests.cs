/*
 * Compares the stored text of a match with the live board after restarts, blasts, merges and
 * damage to the text. Tests lay out a board through Player, make a move and read StoredMatch, or
 * let StoredWhile gather each new text frame by frame until the board rests. BoardOf and ScoreOf
 * turn such a text back into a picture and a score. Pictures list rows from the top down, parted
 * by spaces, so the last row is y = 0.
 */
using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class SnapshotTests : MatchTest
{
    [Fact]
    public void A_restart_finds_the_same_match_with_the_held_piece_back_in_its_slot()
    {
        Player.SetUp("2. #0", ["#", "#4 .#", "###"], score: 700, bar: 0.4f, barCreature: 6, goal: 900).Place(0, 5, 0);
        Player.PickUp(1);
        Player.Hover(4, 4);
        // Read while piece 1 is still in the air, and expected unchanged after the restart.
        var stored = StoredMatch;

        Player.Launch();
        Game.LoadPreviousStandardMatch();
        Player.Rest();

        // The one-cell piece landed in column 5 of the bottom row, hence "#0...#", and took the
        // score from 700 to 710.
        Assert.Equal(("2 #0...#", 710, stored), (Player.Board, Player.Score, StoredMatch));
        Assert.Equal([null, 3, 3], Player.Tray.Select(piece => piece?.cells.Length));
        Assert.Equal(
            ("900", 710, 0), (Game.sessionGoalManager.goalText.text, UserDataManager.BestScore, Game.MovesCounter));
    }

    [Fact]
    public void A_wipe_is_stored_only_once_its_last_ring_has_gone()
    {
        Player.SetUp(SieveWith((0, 0, '8'), (1, 0, '8')), ["#"]);
        var stored = StoredWhile(() => Player.DragCreature(new Int2(1, 0), new Int2(0, 0)));

        // The first entry is the text from before the merge, so two entries mean that the store
        // changed just once, straight to the empty board and the final score.
        Assert.Equal(2, stored.Count);
        Assert.Equal(("", Player.Score), (BoardOf(stored[1]), ScoreOf(stored[1])));
    }

    [Fact]
    public void A_piece_placed_during_a_blast_is_stored_with_the_blast_once_it_has_gone()
    {
        Player.SetUp("### #2# ###", ["#"]).DoubleTap(1, 1);
        var stored = StoredWhile(() => Player.Place(0, 8, 8));

        // The first text was read after the double tap and still shows the whole board. The tile
        // at (8, 8) appears only together with the emptied block, never beside it.
        Assert.Equal(["### #2# ###", "........# . . . . . . . ."], stored.Select(BoardOf));
    }

    [Fact]
    public void A_blast_that_ends_while_the_bar_creature_flies_never_stores_it_lost()
    {
        // Grumble waits in the full bar, and sets out for the tray while Sprig goes off.
        Player.SetUp("0# . . .", ["##"], bar: 1, barCreature: 6);
        var stored = StoredWhile(() => Player.DoubleTap(0, 3));

        Assert.All(stored, match =>
        {
            var waiting = (int)JsonNode.Parse(match)!["state"]!["monsterBarIndex"]!;
            // Creature 6 is either still in the bar or already in a tray piece while a valid
            // successor fills the bar. A bar index of 2 with no piece holding 6 would mean that it
            // was lost.
            Assert.True(waiting == 6 || (waiting >= 0 && match.Contains("\"monsters\":[6]")), match);
        });
        Assert.Equal("", BoardOf(stored[^1]));
    }

    [Fact]
    public void A_skin_chosen_while_a_blast_plays_out_dresses_the_stored_match_and_leaves_the_score()
    {
        Player.SetUp("2 . 0#", ["#"], score: 300).DoubleTap(0, 0);
        Player.Place(0, 8, 8);
        Game.OnSkinChanged(Catalogues.Creatures.GetMonster(3)!);

        // The blast is still running, so the stored board lacks the tile at (8, 8), yet its
        // creature 2 has already become 3. The live score is 300 plus 10 for that tile.
        Assert.Equal(("3 . 0#", 310), (BoardOf(StoredMatch), Player.Score));
        Player.Rest();
        Assert.Equal((Player.Board, Player.Score), (BoardOf(StoredMatch), ScoreOf(StoredMatch)));
        Assert.Contains('3', Player.Board);
    }

    [Fact]
    public void The_stored_form_keeps_its_keys()
    {
        Player.SetUp("", ["0#"]);
        var state = JsonNode.Parse(StoredMatch)!["state"]!.AsObject();

        // Joining the names checks their order as well as their spelling.
        Assert.Equal(
            "occupiedCells occupiedMonsters previewPieces score monsterBar monsterBarIndex levelEndAnalyticData",
            string.Join(' ', state.Select(field => field.Key)));
        Assert.Equal(["occupiedPositions", "width"], state["occupiedCells"]!.AsObject().Select(field => field.Key));
        // The creature's cell is {0,0}, second in the list, hence cellsIndex 1. The second literal
        // starts with a space because a quote right after the opening quotes would lengthen the
        // delimiter; TrimStart takes it off again.
        Assert.Equal(
            """{"pieceScheme":{"cells":[{"x":1,"y":0},{"x":0,"y":0}],"rotatable":true,"probability":1,"""
            + """ "center":{"x":0,"y":0}},"monsters":[0],"cellsIndex":[1]}""".TrimStart(),
            state["previewPieces"]![0]!.ToJsonString());
    }

    [Theory]
    [InlineData("}}}", "")]
    [InlineData("\"width\":9", "\"width\":8")]
    [InlineData("[false,", "[")]
    [InlineData("[-1,", "[10,")]
    [InlineData("\"monsters\":[0]", "\"monsters\":[77]")]
    [InlineData("\"cellsIndex\":[1]", "\"cellsIndex\":[2]")]
    [InlineData("\"x\":1", "\"x\":0")]
    [InlineData("\"x\":1", "\"x\":-2147483648")]
    [InlineData("\"monsterBarIndex\":0", "\"monsterBarIndex\":12")]
    public void A_damaged_match_counts_as_none(string sound, string damaged)
    {
        Player.SetUp("", ["0#"]);
        Game.BackToMenu();
        // Each sound fragment must occur in the text of this very match, or Replace changes
        // nothing and Load succeeds. Turning "x":1 into 0 puts both cells of the piece in one
        // place, and cellsIndex 2 points past them.
        StoredMatch = StoredMatch.Replace(sound, damaged);

        Assert.Null(GameBoardStateSaver.Load());
        Game.LoadPreviousStandardMatch();
        Assert.False(Game.IsMatchRunning);
    }

    [Fact]
    public void A_match_kept_in_the_old_stats_is_moved_once_and_never_wins_over_a_newer_one()
    {
        Player.SetUp("#", ["#"]);
        // Wraps the state of the first match, which fills (0, 0), in the old form. The second
        // match leaves that cell empty, so the cell tells which of the two was loaded.
        var old = $$"""{"gameMode":0,"currentStateFrame":{{JsonNode.Parse(StoredMatch)!["state"]}}}""";
        Player.SetUp(".#", ["#"]);
        StoredSettings.SetString("game-stats", old);
        Assert.False(GameBoardStateSaver.Load()!.OccupiedCells[0, 0]);

        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        Assert.True(GameBoardStateSaver.Load()!.OccupiedCells[0, 0]);
        // Loading the old match has also written it to the current place.
        Assert.NotEmpty(StoredMatch);

        // Nothing comes back after this second removal, which shows that the old copy went when it
        // was moved.
        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        Assert.Null(GameBoardStateSaver.Load());
    }

    /// <summary>What a kill would find at each frame of a move until the board rests: every match stored.</summary>
    private List<string> StoredWhile(Action move)
    {
        List<string> stored = [StoredMatch];
        var step = Player.Frame;
        Player.Frame = seconds =>
        {
            step(seconds);
            // Compares with the last entry only, so a text that returns after another is listed
            // again.
            if (StoredMatch != stored[^1])
                stored.Add(StoredMatch);
        };
        move();
        Player.Rest();
        Player.Frame = step;
        return stored;
    }

    /// <summary>A stored board as a picture.</summary>
    private static string BoardOf(string match)
    {
        var state = JsonNode.Parse(match)!["state"]!;
        var occupied = state["occupiedCells"]!["occupiedPositions"]!;
        var creatures = state["occupiedMonsters"]!["occupiedPositions"]!;
        // Cells lie row by row, so (1, 2) is at 1 + 9 * 2 = 19. A negative creature index is a
        // plain tile.
        return Player.Picture((x, y) => !(bool)occupied[x + 9 * y]! ? '.'
            : (int)creatures[x + 9 * y]! is var creature and >= 0 ? (char)('0' + creature) : '#');
    }

    private static int ScoreOf(string match) => (int)JsonNode.Parse(match)!["score"]!;
}
