/*
 * Runs the sheet commands against a SheetServer and compares the raw request line and the two
 * output streams. Commands are written as one string and split at single spaces, so a doubled or
 * trailing space yields an empty argument.
 */
namespace Mopples.Tools.Tests;

public sealed class SheetTests : ToolTest
{
    [Theory]
    [InlineData("text a/../b?c 1&x=2", "/spreadsheets/d/a%2F..%2Fb%3Fc/export?format=tsv&gid=1%26x%3D2")]
    [InlineData("text table 7 --csv", "/spreadsheets/d/table/export?format=csv&gid=7")]
    [InlineData("json a/b#c Q&A", "/macros/s/a%2Fb%23c/exec?sheetName=Q%26A")]
    public async Task IdentifiersCannotChangeTheAddress(string command, string request)
    {
        // The umlaut and ß show that the answer is read as UTF-8.
        using var server = new SheetServer("größe");

        Assert.Equal((0, "größe", ""), await Run(["sheet", .. command.Split(' '), "--host", server.Address]));
        Assert.Equal([request], server.Requests);
    }

    /// <summary>
    /// The last number counts requests. Escaping leaves dots alone, so ".." is refused before
    /// anything is sent, as are empty names.
    /// </summary>
    [Theory]
    [InlineData("text table 0", "Nothing was downloaded.", 1)]
    [InlineData("text table 0 --csv", "ProtocolError", 1)]
    [InlineData("text .. 0 --csv", "is not an identifier", 0)]
    [InlineData("json script texts", "Nothing was downloaded.", 1)]
    [InlineData("json  texts", "[FetchGoogleSheetJson] : deployment id is empty string", 0)]
    [InlineData("json script ", "[FetchGoogleSheetJson] : sheetName is empty string", 0)]
    public async Task AFailureIsNeverPrintedAsTheSheet(string command, string reason, int requests)
    {
        using var server = new SheetServer("Something went wrong", 500);

        var (exit, output, error) = await Run(["sheet", .. command.Split(' '), "--host", server.Address]);

        // Output must be empty although the server sent a body with its 500.
        Assert.Equal((1, "", requests), (exit, output, server.Requests.Count));
        Assert.Contains(reason, error);
    }
}
