/*
 * Drives the catalogue commands through Run on the scratch data folder, then reads back the files
 * and text they leave. The import tests start a SheetServer with a hand-written sheet as its body
 * and point the command at it with --host. The others run a command on a catalogue as it was
 * copied, or as the test has rewritten it. Files are read after Run has been awaited, because the
 * command writes them during that call.
 */
using System.Text.Json.Nodes;

namespace Mopples.Tools.Tests;

public sealed class CatalogueCommandTests : ToolTest
{
    /// <summary>
    /// The import skips the first line unread, so these four names also serve the achievements
    /// sheet, which has six columns.
    /// </summary>
    private const string Header = "Level\tPoints\tAmount\tGift\r\n";

    [Fact]
    public async Task AnImportedLadderLoadsAndIsExportedAsTheRemoteValue()
    {
        // The row of empty cells ends the table, so the notes below it are never parsed. Levels 1,
        // 2, 4 pass, so they must rise but may leave gaps.
        using var server = new SheetServer(
            Header + "1\t100\t3\tTileColor\r\n2\t250\t5\tMopples\r\n4\t900\t70\tCake\r\n"
            + "\t\t\t\r\nnotes below the table");

        Assert.Equal(0, (await Run("ladder", "import", "table-1", "--host", server.Address)).Exit);
        var export = await Run("ladder", "export");

        // One request for both runs: the export reads the saved catalogue, not the server.
        Assert.Equal(["/spreadsheets/d/table-1/export?format=tsv&gid=0"], server.Requests);
        Assert.Equal($"JSON file saved to : {At("levels.json")}", export.Output);
        // Gifts leave as numbers: TileColor is 1, Mopples 3 and Cake 0.
        Assert.Equal(
            """{"levels":[{"level":1,"pointRequired":100,"rewardAmount":3,"rewardType":1},"""
            + """{"level":2,"pointRequired":250,"rewardAmount":5,"rewardType":3},"""
            + """{"level":4,"pointRequired":900,"rewardAmount":70,"rewardType":0}]}""",
            File.ReadAllText(At("levels.json")).Trim());
    }

    /// <summary>
    /// In order: no download, a cell that is no number, a row with too few cells, a table without
    /// rows, a gift without a panel, and level 1 after level 2, which is reported at index 1.
    /// </summary>
    [Theory]
    [InlineData("", 404, "HttpRequestException : Error while downloading. \n")]
    [InlineData("1\t100\t5\tCoins\n2\tmany\t5\tCoins", 200, "FormatException : Error while downloading. \n")]
    [InlineData("1\t100", 200, "Error while downloading.")]
    [InlineData("", 200, "must hold at least 1")]
    [InlineData("1\t100\t0\tBackground", 200, "rewardType: must be a gift that has a panel")]
    [InlineData("2\t100\t5\tCoins\n1\t100\t5\tCoins", 200, "$.levels[1].level")]
    public async Task AFailedImportSaysWhyAndKeepsTheLadder(string rows, int status, string reason)
    {
        using var server = new SheetServer(Header + rows, status);
        var before = File.ReadAllText(At("catalogues/ladder.json"));

        var (exit, _, error) = await Run("ladder", "import", "table", "--host", server.Address);

        Assert.Equal(1, exit);
        Assert.Contains(reason, error);
        Assert.Equal(before, File.ReadAllText(At("catalogues/ladder.json")));
    }

    [Fact]
    public async Task ImportedAchievementsKeepTheirTypesAndTextsAndAllPointsAreExported()
    {
        // The cells are index, two notes, requirement, points and "left out". TRUE drops index 6,
        // while the empty cell of index 90 is no boolean and so keeps its row.
        using var server = new SheetServer(
            Header + "2\t\t\t33\t70\tFALSE\r\n6\t\t\t1\t1\tTRUE\r\n90\t\t\t2\t80\t\r\n");

        Assert.Equal(0, (await Run("achievements", "import", "table", "--host", server.Address)).Exit);
        await Run("achievements", "export");
        await Run("challenges", "export", "--weekly");

        var lines = JsonNode.Parse(File.ReadAllText(At("catalogues/achievements.json")))!["achievements"]![0]!;
        // The sheet gives 33; type and title come from the achievement that already had index 2.
        Assert.Equal("Lines LINES_BEGINNER 33", $"{lines["type"]} {lines["title"]} {lines["requirement"]}");
        Assert.Equal(
            """{"data":[{"index":2,"points":70},{"index":90,"points":80}]}""",
            File.ReadAllText(At("achievements.json")).Trim());
        Assert.StartsWith("""{"data":[{"index":201,"points":""", File.ReadAllText(At("challenges.json")));
    }

    [Fact]
    public async Task ExportedShapesHoldPlainOffsetsAndLoadAgain()
    {
        // The @ at the lower left becomes the centre (0,0), the # above it (0,1) and the # beside
        // it (1,0), so y grows upward.
        File.WriteAllText(At("catalogues/shapes/easy.json"), """{"schemes":[{"cells":["#.","@#"],"probability":2}]}""");

        var (_, json, _) = await Run("shapes", "easy");

        Assert.Equal(
            """{"schemes":[{"cells":[{"x":0,"y":0},{"x":0,"y":1},{"x":1,"y":0}],"rotatable":true,"probability":2,"""
            + "\"center\":{\"x\":0,\"y\":0}}]}",
            JsonNode.Parse(json)!.ToJsonString());
        // The exported form is put back as the catalogue, so the reader must accept offsets as
        // well as drawn rows.
        File.WriteAllText(At("catalogues/shapes/easy.json"), json);
        Assert.Equal(0, (await Run("check")).Exit);
    }

    [Fact]
    public async Task ACreatureGoesToTheFirstClipboardThatWorks()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The stand-in clipboard is a shell command.");
        // The missing program fails to start and the next is tried. After its script, sh takes the
        // path as $0, and cat writes there. The end of a Run restores the usual commands, so these
        // serve one Run.
        Clipboard.Commands = [["no-such-program"], ["sh", "-c", "cat > \"$0\"", At("clipboard")]];

        var (_, output, _) = await Run("creature", "3");

        var copied = File.ReadAllText(At("clipboard"));
        Assert.Equal($"Copied to clipboard => \n{copied}", output);
        Assert.Equal("Hopkin", (string?)JsonNode.Parse(copied)!["name"]);
        Assert.Equal((1, "", "There is no creature 10."), await Run("creature", "10"));
    }

    [Fact]
    public async Task CheckNamesABrokenCatalogue()
    {
        File.WriteAllText(At("catalogues/score.json"), """{"Square":-1}""");

        Assert.Equal((1, "", "catalogues/score.json: $.Square: must be at least 0, but is -1"), await Run("check"));
    }
}
