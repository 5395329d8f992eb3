using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Mopples.Desktop.Tests;

public sealed class MatchInWindowTests : IDisposable
{
    private static readonly Vector2 BottomLeftCell = Match.Cell(0, 0);
    private static readonly Vector2 GapInBottomRow = Match.Cell(4, 0);
    private static readonly Vector2 TopLeftCell = Match.Cell(0, 8);
    private static readonly Vector2 CentreCell = Match.Cell(4, 4);
    private static readonly Vector2 LeftSlot = Match.Slots[0];
    private static readonly Vector2 MiddleSlot = Match.Slots[1];

    // A sound heard over the music and its neighbours scores 0.85 and more; other sounds of a move score below 0.45.
    private const double Heard = 0.8;
    private const double NotHeard = 0.6;

    /// <summary>Seconds into the menu music by which the splash's chime has rung out.</summary>
    private const float MenuMusicFrom = 3;

    /// <summary>A held piece rides this far above the pointer.</summary>
    private static readonly Vector2 Lift = new(0, 240);

    private readonly VirtualScreen screen = new();

    private int StoredScore => (int)Match.Stored(screen)["score"]!;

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
            ((Vector2[])[BottomLeftCell, GapInBottomRow, LeftSlot, MiddleSlot])
                .Select(at => Match.ShowsTile(picture, at)));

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

                return !Match.ShowsTile(shot, TopLeftCell)
                    && !Match.ShowsTile(shot, BottomLeftCell + new Vector2(216, 0));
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
        game.WaitForPicture(
            shot => Match.ShowsTile(shot, cell) && !Match.ShowsTile(shot, behind), "the piece over its cell");
        game.Release();
    }

    /// <param name="atMenu">Runs while the menu is shown.</param>
    private GameProcess Resume(Launch? launch = null, Action<GameProcess>? atMenu = null)
    {
        var game = Match.Resume(
            screen,
            shot => Match.ShowsTile(shot, TopLeftCell) && Match.ShowsTile(shot, LeftSlot)
                && !Match.ShowsTile(shot, GapInBottomRow) && Match.ColorAt(shot, Match.ContinueButton).Blue < 200,
            launch,
            atMenu);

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
        [.. Enumerable.Range(-10, 21).Select(step => Match.ColorAt(shot, LeftSlot + new Vector2(0, 4 * step)))];

    /// <summary>
    /// A bottom row with one gap, a tile in the top left corner, and two single tiles in the tray. The bottom left
    /// tile may be a creature, given by its catalogue index.
    /// </summary>
    /// <param name="soundOff">Whether the player has switched music and effects off.</param>
    private void StoreMatch(int creatureInCorner = -1, bool soundOff = false)
    {
        var cells = Enumerable.Range(0, 81);
        var on = soundOff ? "false" : "true";
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = $$"""{ "isFirstPlay": false, "sessionGoal": 500, "sfxOn": {{on}}, "musicOn": {{on}} }""",
            [Match.Key] = Match.Compose(
                cells.Select(i => i is (< 9 and not 4) or 72), score: 0, trayTiles: 2,
                cells.Select(i => i == 0 ? creatureInCorner : -1)),
        };
        Directory.CreateDirectory(screen.PathOf("data"));
        File.WriteAllText(Match.SettingsPath(screen), settings.ToJsonString());
        if (soundOff)
            File.WriteAllText(screen.PathOf("data/UserData.bin"), """{ "_sfxOn": false, "_musicOn": false }""");
    }
}
