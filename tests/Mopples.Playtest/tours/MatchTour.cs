/*
 * Sets up a match in full swing and follows one move through it: the drag, the cleared row, the
 * card of a newly met creature and the details of the creature waiting at the bar. The runs
 * between the shots pick the moment of each animation.
 */
namespace Mopples.Playtest;

public sealed class MatchTour : Tour
{
    private const string Midgame = """
        .........
        ......#..
        #.....#6.
        #0....##.
        ##.......
        #####..##
        ..#......
        .2#8...##
        ###....#0
        """;

    protected override void Take()
    {
        Player.Launch(() =>
        {
            GameStats.Instance.bestScore = 12480;
            // Creature 4 is left out, so the piece that carries it brings up the unlock card.
            Catalogues.Creatures.UpdateUnlockedMonsters("0268");
        });
        Player.SetUp(Midgame, [".#. ###", "## .4", "##### #...#"], score: 3240, bar: 0.65f, barCreature: 4, goal: 5000);
        Player.Run(1);
        Shoot("board");

        Player.PickUp(1);
        // With the creature of "## .4" at column 6 of row 2, counted from zero at the bottom left,
        // the two tiles above it fill the gap in "#####..##".
        Player.Hover(6, 2);
        Player.MoveTo(Player.PointOf(Camera.Main.ScreenToWorld(Input.PointerPosition)) + new Vector2(24, -26));
        Player.Run(0.3f);
        Shoot("board-drag");

        Player.Release();
        Player.Run(0.62f);
        Shoot("board-clear");

        Player.Run(2.1f);
        Shoot("board-unlock-card");

        Player.Run(4);
        Player.Click("Waiting Creature");
        Shoot("board-creature-info");
    }
}
