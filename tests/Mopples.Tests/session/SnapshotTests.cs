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
        var stored = StoredMatch;

        Player.Launch();
        Game.LoadPreviousStandardMatch();
        Player.Rest();

        Assert.Equal(("2 #0...#", 710, stored), (Player.Board, Player.Score, StoredMatch));
        Assert.Equal([null, 3, 3], Player.Tray.Select(piece => piece?.cells.Length));
        Assert.Equal(
            ("900", 710, 0), (Game.sessionGoalManager.goalText.text, UserDataManager.BestScore, Game.MovesCounter));
    }

    [Fact]
    public void The_stored_form_keeps_its_keys()
    {
        Player.SetUp("", ["0#"]);
        var state = JsonNode.Parse(StoredMatch)!["state"]!.AsObject();

        Assert.Equal(
            "occupiedCells occupiedMonsters previewPieces score monsterBar monsterBarIndex levelEndAnalyticData",
            string.Join(' ', state.Select(field => field.Key)));
        Assert.Equal(["occupiedPositions", "width"], state["occupiedCells"]!.AsObject().Select(field => field.Key));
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
        StoredMatch = StoredMatch.Replace(sound, damaged);

        Assert.Null(GameBoardStateSaver.Load());
        Game.LoadPreviousStandardMatch();
        Assert.False(Game.IsMatchRunning);
    }

    [Fact]
    public void A_match_kept_in_the_old_stats_is_moved_once_and_never_wins_over_a_newer_one()
    {
        Player.SetUp("#", ["#"]);
        var old = $$"""{"gameMode":0,"currentStateFrame":{{JsonNode.Parse(StoredMatch)!["state"]}}}""";
        Player.SetUp(".#", ["#"]);
        StoredSettings.SetString("game-stats", old);
        Assert.False(GameBoardStateSaver.Load()!.OccupiedCells[0, 0]);

        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        Assert.True(GameBoardStateSaver.Load()!.OccupiedCells[0, 0]);
        Assert.NotEmpty(StoredMatch);

        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        Assert.Null(GameBoardStateSaver.Load());
    }
}
