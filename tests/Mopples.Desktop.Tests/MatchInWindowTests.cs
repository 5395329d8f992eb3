using System.Text.Json.Nodes;

namespace Mopples.Desktop.Tests;

public sealed class MatchInWindowTests : IDisposable
{
    private static readonly Vector2 BottomLeftCell = Match.Cell(0, 0);
    private static readonly Vector2 GapInBottomRow = Match.Cell(4, 0);
    private static readonly Vector2 LeftSlot = Match.Slots[0];
    private static readonly Vector2 MiddleSlot = Match.Slots[1];

    private readonly VirtualScreen screen = new();

    private int StoredScore => (int)Match.Stored(screen)["score"]!;

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheMouseClearsARowAndTheMatchOutlivesAKilledProcess()
    {
        StoreMatch();
        using (var game = Resume())
        {
            Place(game, MiddleSlot, GapInBottomRow);
            game.WaitUntil(() => StoredScore == 110, "the stored move");
        }

        using var next = Resume();
        var picture = next.Capture();
        Assert.Equal(
            [false, false, true, false],
            ((Vector2[])[BottomLeftCell, GapInBottomRow, LeftSlot, MiddleSlot])
                .Select(at => Match.ShowsTile(picture, at)));

        // A move scores on top of the resumed score, so the restarted game really holds it.
        Place(next, LeftSlot, BottomLeftCell);
        next.WaitUntil(() => StoredScore == 120, "the move after the restart");
        next.Close();
        Assert.Equal((0, 120), (next.WaitForExit(), StoredScore));
    }

    private static void Place(GameProcess game, Vector2 slot, Vector2 cell)
    {
        Match.Hold(game, slot, cell);
        game.Release();
    }

    private GameProcess Resume() => Match.Resume(
        screen,
        shot => Match.ShowsTile(shot, Match.Cell(0, 8)) && Match.ShowsTile(shot, LeftSlot)
            && Match.ColorAt(shot, Match.ContinueButton).Blue < 200);

    /// <summary>A bottom row with one gap, a tile in the top left corner, and two single tiles in the tray.</summary>
    private void StoreMatch()
    {
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = """{ "isFirstPlay": false, "sessionGoal": 500 }""",
            [Match.Key] = Match.Compose(Enumerable.Range(0, 81).Select(i => i is (< 9 and not 4) or 72), 0, 2),
        };
        Directory.CreateDirectory(screen.PathOf("data"));
        File.WriteAllText(Match.SettingsPath(screen), settings.ToJsonString());
    }
}
