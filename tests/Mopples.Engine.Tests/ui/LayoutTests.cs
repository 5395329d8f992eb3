/*
 * Checks where anchored, stretched and grouped children end up when their parent or siblings
 * change. Expected values are worked out by hand from sizes, spacing and padding. Anchored
 * children are checked straight after a resize, whereas groups need one Host.Step before positions
 * are read.
 */
namespace Mopples.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void AnchoredAndStretchedChildrenFollowTheirParentsSize()
    {
        var panel = Canvas.Create("Canvas", 1).Child("panel").Sized(400, 200);
        var badge = panel.Child("badge").AnchoredTo(Anchor.TopRight, Anchor.TopRight).Sized(40, 40).At(-10, -10);
        var inner = panel.Child("inner").Stretched(left: 100, top: 0, right: 0, bottom: 20);
        // Screen y grows downwards and layout y upwards. From the panel's middle (540, 960), the
        // badge's centre is 200 - 10 - 20 = 170 right and 100 - 10 - 20 = 70 up.
        AssertNear(new Vector2(710, 890), HeadlessHost.PointOf(badge));

        panel.Sized(600, 400);

        AssertNear(new Vector2(810, 790), HeadlessHost.PointOf(badge));
        AssertNear(new Vector2(590, 950), HeadlessHost.PointOf(inner));
        Assert.Equal(new Vector2(500, 380), inner.Size);
    }

    [Fact]
    public void AGridInAColumnSettlesWithinTheFrameInWhichAChildComesOrGoes()
    {
        var column = new SceneObject("column");
        column.Add(new LayoutGroup { FitsHeight = true });
        var grid = column.Child("grid");
        var footer = column.Child("footer").Sized(100, 40);
        grid.Add(new LayoutGroup
        {
            Columns = 2,
            Spacing = new Vector2(10),
            Padding = new Vector2(5),
            FitsWidth = true,
            FitsHeight = true,
        });
        SceneObject[] cards = [.. Enumerable.Range(0, 3).Select(i => grid.Child($"card {i}").Sized(100, 50))];

        Host.Step();
        Assert.Equal([new(-55, 30, 0), new(55, 30, 0), new Vector3(0, -30, 0)], cards.Select(c => c.LocalPosition));
        // Width is 5 + 100 + 10 + 100 + 5 and height 5 + 50 + 10 + 50 + 5. The column is 120 + 40
        // = 160 high, so the footer's centre is at 80 - 120 - 20.
        Assert.Equal((new Vector2(220, 120), -60), (grid.Size, footer.Position.Y));

        cards[0].Active = false;
        Host.Step();
        Assert.Equal((new Vector3(55, 0, 0), 100, -30), (cards[2].LocalPosition, column.Size.Y, footer.Position.Y));
    }

    [Fact]
    public void ARightToLeftGridBeginsEachRowAtTheRight()
    {
        var grid = new SceneObject("grid").Sized(400, 200);
        grid.Add(new LayoutGroup { Columns = 2, Spacing = new Vector2(10), RightToLeft = true });
        SceneObject[] cards = [.. Enumerable.Range(0, 3).Select(i => grid.Child($"card {i}").Sized(100, 50))];

        Host.Step();
        // Only the order within a row is mirrored; the incomplete last row stays centred.
        Assert.Equal([new(55, 30, 0), new(-55, 30, 0), new Vector3(0, -30, 0)], cards.Select(c => c.LocalPosition));
    }
}
