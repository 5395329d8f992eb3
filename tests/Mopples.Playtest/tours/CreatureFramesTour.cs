namespace Mopples.Playtest;

/// <summary>
/// Frames of the creatures' routines, a fixed time apart, to be laid side by side: a preview, a chain, a merge, the wipe,
/// the hints of a stuck player, a delivery from the bar
/// and a first sighting.
/// </summary>
public sealed class CreatureFramesTour : Tour
{
    private const int Frames = 8;

    /// <summary>Its many frames are for scripts/strips, and would crowd the other screenshots.</summary>
    protected override bool OnlyOnRequest => true;

    protected override void Take()
    {
        Player.Launch(() => Catalogues.Creatures.UpdateUnlockedMonsters("01234568"));

        // Fizz reaches Sprig, and Sprig reaches Bobbin.
        Player.SetUp("###.#.### #..##.#.# 2#.#.###. ##.#.#.## .#..#.#.. 4#.0#.#.#", ["##", "#"]);
        Player.Tap(Player.PointOfCell(0, 0));
        ShootFrames("preview", 0.1f);
        Player.DoubleTap(0, 0);
        ShootFrames("chain", 0.15f);

        Player.SetUp("##.#.##.# #0.#..##. .#..0#.##", ["##", "#"]);
        Player.Lift(1, 1);
        Player.Hover(3, 0);
        Shoot("merge-hover");
        Player.Release();
        ShootFrames("merge", 0.12f);

        Player.SetUp(
            "#.##.#..# ##..#.##. .#.##.#.# #..#..### ##.#.#.#. .#.#..##. #.#..#.#. ##.#..##. #..8#8.##", ["##", "#"]);
        Player.Lift(5, 0);
        Player.Hover(3, 0);
        Player.Release();
        ShootFrames("wipe", 0.15f);

        // Stuck: only Fizz can make room, and the twins wait to be merged.
        Player.SetUp(
            "########. ##.###### #####.### .####0### ###0.#### #.###4### ######.## ###.##### .########", ["###"]);
        Player.Run(5.5f);
        ShootFrames("hint", 0.2f);

        Player.SetUp("##.#.##.# #0.#..##.", ["###", "##", "#"], bar: 0.99f, barCreature: 6);
        Player.Click("Fill Bar", settle: 0);
        ShootFrames("delivery", 0.3f);

        Player.SetUp("##.#.##.# #0.#..##.", ["7#"]);
        Player.Place(0, 4, 2);
        ShootFrames("unlock", 0.8f);
    }

    private void ShootFrames(string name, float interval)
    {
        foreach (var frame in Enumerable.Range(0, Frames))
        {
            Shoot($"{name}-{frame}");
            Player.Run(interval);
        }

        Player.Run(5);
    }
}
