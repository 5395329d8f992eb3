/*
 * Checks that pooled instances come back as if new. The template field authors a root at scale 3
 * with one child; Spawn takes an instance from the pool or builds one, and Despawn returns it.
 * Tests compare references to tell a reused instance from a new one.
 */
namespace Mopples.Engine.Tests;

public sealed class PoolTests : EngineTest
{
    private readonly Template<Script> template = new("thing", root =>
    {
        root.Scale = 3;
        root.Child("part").Add(new Script());
        return root.Add(new Script());
    });

    [Fact]
    public void AnInstanceComesBackAsAuthoredAndASecondReturnIsRefused()
    {
        var first = template.Spawn().Object;
        (first.Scale, first.Angle, first.Position) = (9, 45, Vector3.One);

        first.Despawn();
        first.Despawn();
        Assert.Empty(Scenes.Roots);

        var parent = new SceneObject("parent") { Position = Vector3.UnitY };
        Assert.Same(first, template.Spawn(parent).Object);
        Assert.Equal((3, 0, Vector3.UnitY, true), (first.Scale, first.Angle, first.Position, first.IsActiveInTree));
        // Had the second Despawn pooled the object twice, this Spawn would hand out first again
        // while it is in use.
        Assert.NotSame(first, template.Spawn().Object);
    }

    [Fact]
    public void NothingFromOneLifeTouchesTheNext()
    {
        var instance = template.Spawn();
        var part = instance.Object.Children[0].Require<Script>();
        // Tween, despawn, destroy, call and routine all fall due within the two seconds run below.
        // Despawning now must drop them, or the next life would shrink, vanish or leave a note.
        instance.Object.TweenScale(0, 1);
        instance.Object.Despawn(0.5f);
        instance.Object.Destroy(0.5f);
        part.After(0.5f, Note("call"));
        part.Run(Later());

        instance.Object.Despawn();
        // Scheduled while the object lies in the pool, and must be dropped too.
        part.After(0.5f, Note("call made in the pool"));
        template.Spawn();
        Host.Run(2);

        AssertNotes("");
        Assert.Equal((true, true, 3), (instance.Exists(), instance.IsRunning, instance.Object.Scale));

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.5f);
            Notes.Add("routine");
        }
    }

    [Fact]
    public void PooledChildrenGoBackWithTheirParentAndDestroyedInstancesAreNotHandedOut()
    {
        var holders = new Template<Script>("holder", root => root.Add(new Script()));
        var holder = holders.Spawn().Object;
        var child = template.Spawn(holder);

        // The child goes back to its own template's pool instead of staying under the holder,
        // which is why template hands it out next.
        holder.Despawn();
        Assert.Empty(holder.Children);
        Assert.Same(child, template.Spawn());

        // Destroyed while it is pooled, so the next Spawn has to pass it over.
        holder.Destroy();
        Assert.NotSame(holder, holders.Spawn().Object);
    }

    [Fact]
    public void ANewInstanceIsInPlaceWhenItIsEnabledJustAsAReusedOneIs()
    {
        var placed = new Template<PlaceSpy>("placed", root => root.Add(new PlaceSpy(Notes)));
        var parent = new SceneObject("parent");

        // The first Spawn builds and the second reuses; both must set parent and position before
        // OnEnable reads them.
        placed.Spawn(parent, new Vector3(5, 0, 0)).Object.Despawn();
        placed.Spawn(parent, new Vector3(7, 0, 0));
        placed.Create(parent);
        // Under an inactive parent OnEnable does not run, hence three notes for four calls.
        placed.Create(new SceneObject("hidden") { Active = false });

        AssertNotes("5 in parent, 7 in parent, 0 in parent");
    }

    private sealed class PlaceSpy(List<string> notes) : Component
    {
        protected override void OnEnable() => notes.Add($"{Object.Position.X} in {Object.Parent}");
    }
}
