using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Mopples.Desktop.Tests;

public sealed class MatchInWindowTests : IDisposable
{
    private const string MatchKey = "board-stateStandard";

    private static readonly Vector2 ContinueButton = new(300, 1400);
    private static readonly Vector2 BottomLeftCell = new(108, 1418);
    private static readonly Vector2 GapInBottomRow = new(540, 1418);
    private static readonly Vector2 TopLeftCell = new(108, 554);
    private static readonly Vector2 LeftSlot = new(200, 1763);
    private static readonly Vector2 MiddleSlot = new(540, 1763);

    /// <summary>The curtain that covers the way into a match bursts from the middle, so these are the last to clear.</summary>
    private static readonly Vector2[] ScreenCorners = [new(20, 20), new(1060, 20), new(20, 1900), new(1060, 1900)];

    private readonly VirtualScreen screen = new();

    private string SettingsPath => Path.Combine(screen.PathOf("data"), "settings.json");

    private int StoredScore =>
        (int)JsonNode.Parse((string)JsonNode.Parse(File.ReadAllText(SettingsPath))![MatchKey]!)!["score"]!;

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
            ((Vector2[])[BottomLeftCell, GapInBottomRow, LeftSlot, MiddleSlot]).Select(at => ShowsTile(picture, at)));

        // A move scores on top of the resumed score, so the restarted game really holds it.
        Place(next, LeftSlot, BottomLeftCell);
        next.WaitUntil(() => StoredScore == 120, "the move after the restart");
        next.Close();
        Assert.Equal((0, 120), (next.WaitForExit(), StoredScore));
    }

    /// <summary>A held piece rides 240 pixels above the pointer.</summary>
    private static void Place(GameProcess game, Vector2 slot, Vector2 cell)
    {
        game.Press(slot);
        game.MoveTo(cell + new Vector2(0, 240));
        game.WaitForPicture(shot => ShowsTile(shot, cell), "the piece over its cell");
        game.Release();
    }

    [Fact]
    public void ADoubleClickSetsACreatureOffWithItsReach()
    {
        // Fizz in the bottom left corner reaches the whole of its row and its column.
        StoreMatch(creatureInCorner: 4);
        using var game = Resume();

        // A click may yet be lost to a stalled frame, so a double click that did nothing is made again.
        var sinceClick = Stopwatch.StartNew();
        game.DoubleClick(BottomLeftCell);
        game.WaitForPicture(
            shot =>
            {
                if (sinceClick.Elapsed > TimeSpan.FromSeconds(3))
                {
                    game.DoubleClick(BottomLeftCell);
                    sinceClick.Restart();
                }

                return !ShowsTile(shot, TopLeftCell) && !ShowsTile(shot, BottomLeftCell + new Vector2(216, 0));
            },
            "the row and the column gone");
        game.WaitUntil(() => StoredScore > 0, "the stored explosion");
    }

    private static (uint Red, uint Blue) ColorAt(Screenshot shot, Vector2 point)
    {
        var pixel = shot[(int)point.X * shot.Width / Screen.Width, (int)point.Y * shot.Height / Screen.Height];
        return (pixel >> 16, pixel & 0xFF);
    }

    private static bool ShowsTile(Screenshot shot, Vector2 point) => ColorAt(shot, point).Red > 220;

    private GameProcess Resume()
    {
        var game = new GameProcess(screen);
        game.WaitForPicture(shot => ColorAt(shot, ContinueButton) is ( < 130, > 235), "the Continue button");
        game.Click(ContinueButton);
        game.WaitForPicture(
            shot => ShowsTile(shot, TopLeftCell) && ShowsTile(shot, LeftSlot)
                && ColorAt(shot, ContinueButton).Blue < 200 && !ScreenCorners.Any(corner => ShowsTile(shot, corner)),
            "the stored match");

        // The tray takes no input while it lands.
        game.WaitUntil(
            () =>
            {
                var landing = TrayColumn(game.Capture());
                Thread.Sleep(200);
                return landing.SequenceEqual(TrayColumn(game.Capture()));
            },
            "the tray at rest");
        return game;
    }

    /// <summary>The pixels on a vertical line through the left slot, which move while the tray bounces.</summary>
    private static IEnumerable<(uint, uint)> TrayColumn(Screenshot shot) =>
        [.. Enumerable.Range(-10, 21).Select(step => ColorAt(shot, LeftSlot + new Vector2(0, 4 * step)))];

    /// <summary>
    /// A bottom row with one gap, a tile in the top left corner, and two single tiles in the tray. The bottom left
    /// tile may be a creature, given by its catalogue index.
    /// </summary>
    private void StoreMatch(int creatureInCorner = -1)
    {
        var cells = Enumerable.Range(0, 81);
        var occupied = string.Join(',', cells.Select(i => i is (< 9 and not 4) or 72 ? "true" : "false"));
        var creatures = string.Join(',', cells.Select(i => i == 0 ? creatureInCorner : -1));
        const string SingleTile = """{ "pieceScheme": { "cells": [{ "x": 0, "y": 0 }] } }""";
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = """{ "isFirstPlay": false, "sessionGoal": 500 }""",
            [MatchKey] = $$"""
                { "score": 0, "state": {
                  "occupiedCells": { "occupiedPositions": [{{occupied}}], "width": 9 },
                  "occupiedMonsters": { "occupiedPositions": [{{creatures}}], "width": 9 },
                  "previewPieces": [{{SingleTile}}, {{SingleTile}}] } }
                """,
        };
        Directory.CreateDirectory(screen.PathOf("data"));
        File.WriteAllText(SettingsPath, settings.ToJsonString());
    }
}
