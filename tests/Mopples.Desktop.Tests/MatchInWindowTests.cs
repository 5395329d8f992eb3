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

    /// <summary>Seconds into the recording at which the menu music plays alone.</summary>
    private const float MenuMusicFrom = 4;

    /// <summary>A held piece rides this far above the pointer.</summary>
    private static readonly Vector2 Lift = new(0, 240);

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
            game.Press(MiddleSlot);
            game.MoveTo(GapInBottomRow + Lift);
            game.WaitForPicture(shot => ShowsTile(shot, GapInBottomRow), "the piece over the gap");
            game.Release();
            game.WaitUntil(() => StoredScore == 110, "the stored move");
        }

        using var next = Resume();
        var picture = next.Capture();
        Assert.Equal(
            [false, false, true, false],
            ((Vector2[])[BottomLeftCell, GapInBottomRow, LeftSlot, MiddleSlot]).Select(at => ShowsTile(picture, at)));
        next.Close();
        Assert.Equal((0, 110), (next.WaitForExit(), StoredScore));
    }

    [Fact]
    public void TheDeviceHearsTheMenuMusicThenThePickPlaceAndClearOfAMove()
    {
        var recording = new Recording(screen.PathOf("sound.raw"));
        StoreMatch();
        using var game = Resume(new Launch { Environment = recording.Environment }, atMenu: menu =>
        {
            // The music starts under the splash's chime, and is measured once the chime has rung out.
            recording.Attach(menu);
            menu.WaitUntil(() => recording.Length > recording.Frames(MenuMusicFrom + 1), "some of the menu music");
            Assert.InRange(Likeness(SFXNames.MENU_BACKGROUND, 0, skipSeconds: MenuMusicFrom - 1), Heard, 1);
        });

        var mark = recording.Length;
        game.Press(LeftSlot);
        Assert.InRange(LikenessSince(SFXNames.PICK_PIECE, mark), Heard, 1);
        game.MoveTo(CentreCell + Lift);
        game.WaitForPicture(shot => ShowsTile(shot, CentreCell), "the piece over the centre");
        mark = recording.Length;
        game.Release();
        Assert.InRange(LikenessSince(SFXNames.PLACING_BLOCK, mark), Heard, 1);

        mark = recording.Length;
        game.Press(MiddleSlot);
        Assert.InRange(LikenessSince(SFXNames.PICK_PIECE, mark), Heard, 1);
        game.MoveTo(GapInBottomRow + Lift);
        game.WaitForPicture(shot => ShowsTile(shot, GapInBottomRow), "the piece over the gap");
        mark = recording.Length;
        game.Release();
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

        game.Press(MiddleSlot);
        game.MoveTo(GapInBottomRow + Lift);
        game.WaitForPicture(shot => ShowsTile(shot, GapInBottomRow), "the piece over the gap");
        game.Release();
        game.WaitUntil(() => StoredScore == 110, "the stored move");
        var cleared = recording.Length;
        game.WaitUntil(() => recording.Length > cleared + recording.Frames(1), "the sound of the clear");

        Assert.Equal(0, recording.Peak());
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
        game.WaitForPicture(
            shot => ShowsTile(shot, TopLeftCell) && ShowsTile(shot, LeftSlot)
                && ColorAt(shot, ContinueButton).Blue < 200,
            "the stored match");
        return game;
    }

    /// <summary>A bottom row with one gap, a tile in the top left corner, and two single tiles in the tray.</summary>
    /// <param name="soundOff">Whether the player has switched music and effects off.</param>
    private void StoreMatch(bool soundOff = false)
    {
        var cells = Enumerable.Range(0, 81);
        var occupied = string.Join(',', cells.Select(i => i is (< 9 and not 4) or 72 ? "true" : "false"));
        var creatures = string.Join(',', cells.Select(_ => -1));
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
