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
    private static readonly Vector2 CentreCell = new(540, 986);

    // A sound heard over the music and its neighbours scores 0.85 and more; other sounds of a move score below 0.45.
    private const double Heard = 0.8;
    private const double NotHeard = 0.6;

    /// <summary>Seconds into the menu music by which the splash's chime has rung out.</summary>
    private const float MenuMusicFrom = 3;

    /// <summary>A held piece rides this far above the pointer.</summary>
    private static readonly Vector2 Lift = new(0, 240);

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
            DragOnto(game, MiddleSlot, GapInBottomRow);
            game.WaitUntil(() => StoredScore == 110, "the stored move");
        }

        using var next = Resume();
        var picture = next.Capture();
        Assert.Equal(
            [false, false, true, false],
            ((Vector2[])[BottomLeftCell, GapInBottomRow, LeftSlot, MiddleSlot]).Select(at => ShowsTile(picture, at)));

        // A move scores on top of the resumed score, so the restarted game really holds it.
        DragOnto(next, LeftSlot, BottomLeftCell);
        next.WaitUntil(() => StoredScore == 120, "the move after the restart");
        next.Close();
        Assert.Equal((0, 120), (next.WaitForExit(), StoredScore));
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

    [Fact]
    public void TheDeviceHearsTheMenuMusicThenThePickPlaceAndClearOfAMove()
    {
        var recording = new Recording(screen.PathOf("sound.raw"));
        StoreMatch();
        using var game = Resume(new Launch { Environment = recording.Environment }, atMenu: menu =>
        {
            // The music starts under the splash's chime, once it has been made, and is sought after the chime.
            recording.Attach(menu);
            menu.WaitUntil(
                () => Likeness(SFXNames.MENU_BACKGROUND, recording.Length - recording.Frames(4), MenuMusicFrom) > Heard,
                "the menu music");
        });

        var mark = recording.Length;
        DragOnto(game, LeftSlot, CentreCell, picked: () =>
        {
            Assert.InRange(LikenessSince(SFXNames.PICK_PIECE, mark), Heard, 1);
            mark = recording.Length;
        });
        Assert.InRange(LikenessSince(SFXNames.PLACING_BLOCK, mark), Heard, 1);

        mark = recording.Length;
        DragOnto(game, MiddleSlot, GapInBottomRow, picked: () =>
        {
            Assert.InRange(LikenessSince(SFXNames.PICK_PIECE, mark), Heard, 1);
            mark = recording.Length;
        });
        Assert.InRange(LikenessSince(SFXNames.CLEARING_COMBINATION, mark), Heard, 1);
        Assert.InRange(LikenessSince(SFXNames.SCORE_1, mark), Heard, 1);
        Assert.InRange(LikenessSince(SFXNames.PLACING_BLOCK, mark), 0, NotHeard);

        double Likeness(string name, int from, float skipSeconds = 0) => Catalogues.Sounds.Get(name).clips
            .Max(clip => recording.Likeness(clip, from, recording.Length, skipSeconds));

        // The device writes what it has mixed a moment later, so a sound starts just after its mark.
        double LikenessSince(string name, int mark)
        {
            game.WaitUntil(() => recording.Length > mark + recording.Frames(1.2f), "the sound of the move");
            return Likeness(name, mark - recording.Frames(0.1f));
        }
    }

    [Fact]
    public void WithMusicAndEffectsOffTheGameIsSilentFromLaunch()
    {
        var recording = new Recording(screen.PathOf("sound.raw"));
        StoreMatch(soundOff: true);
        using var game = Resume(new Launch { Environment = recording.Environment }, atMenu: recording.Attach);

        DragOnto(game, MiddleSlot, GapInBottomRow);
        game.WaitUntil(() => StoredScore == 110, "the stored move");
        var cleared = recording.Length;
        game.WaitUntil(() => recording.Length > cleared + recording.Frames(1), "the sound of the clear");

        Assert.Equal(0, recording.Peak());
    }

    /// <summary>
    /// Drags a tray piece onto a cell. The piece glides after the pointer and lands where it is drawn, so it is let go
    /// once it covers the cell and has left the way by which it came.
    /// </summary>
    /// <param name="picked">Runs while the piece is held, before it moves.</param>
    private static void DragOnto(GameProcess game, Vector2 slot, Vector2 cell, Action? picked = null)
    {
        var behind = cell + Vector2.Normalize(slot - cell) * 90;
        game.Press(slot);
        picked?.Invoke();
        game.MoveTo(cell + Lift);
        game.WaitForPicture(shot => ShowsTile(shot, cell) && !ShowsTile(shot, behind), "the piece over its cell");
        game.Release();
    }

    private static (uint Red, uint Blue) ColorAt(Screenshot shot, Vector2 point)
    {
        var pixel = shot[(int)point.X * shot.Width / Screen.Width, (int)point.Y * shot.Height / Screen.Height];
        return (pixel >> 16, pixel & 0xFF);
    }

    private static bool ShowsTile(Screenshot shot, Vector2 point) => ColorAt(shot, point).Red > 220;

    /// <param name="atMenu">Runs while the menu is shown.</param>
    private GameProcess Resume(Launch? launch = null, Action<GameProcess>? atMenu = null)
    {
        var game = new GameProcess(screen, launch);
        game.WaitForPicture(shot => ColorAt(shot, ContinueButton) is ( < 130, > 235), "the Continue button");
        atMenu?.Invoke(game);
        game.Click(ContinueButton);

        // The way into play covers the screen with tiles, which leave from the middle outwards; input waits for it.
        game.WaitForPicture(
            shot => ShowsTile(shot, TopLeftCell) && ShowsTile(shot, LeftSlot) && !ShowsTile(shot, GapInBottomRow)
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
    /// <param name="soundOff">Whether the player has switched music and effects off.</param>
    private void StoreMatch(int creatureInCorner = -1, bool soundOff = false)
    {
        var cells = Enumerable.Range(0, 81);
        var occupied = string.Join(',', cells.Select(i => i is (< 9 and not 4) or 72 ? "true" : "false"));
        var creatures = string.Join(',', cells.Select(i => i == 0 ? creatureInCorner : -1));
        const string SingleTile = """{ "pieceScheme": { "cells": [{ "x": 0, "y": 0 }] } }""";
        var on = soundOff ? "false" : "true";
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = $$"""{ "isFirstPlay": false, "sessionGoal": 500, "sfxOn": {{on}}, "musicOn": {{on}} }""",
            [MatchKey] = $$"""
                { "score": 0, "state": {
                  "occupiedCells": { "occupiedPositions": [{{occupied}}], "width": 9 },
                  "occupiedMonsters": { "occupiedPositions": [{{creatures}}], "width": 9 },
                  "previewPieces": [{{SingleTile}}, {{SingleTile}}] } }
                """,
        };
        Directory.CreateDirectory(screen.PathOf("data"));
        File.WriteAllText(SettingsPath, settings.ToJsonString());
        if (soundOff)
            File.WriteAllText(screen.PathOf("data/UserData.bin"), """{ "_sfxOn": false, "_musicOn": false }""");
    }
}
