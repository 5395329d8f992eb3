/*
 * Checks HitBox.Cast against a row of boxes, and Body against an explosion and gravity, with
 * expected values that can be worked out by hand.
 */
namespace Mopples.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>
    /// With boxes one unit wide, left ends at 0.5 and right starts at 1, so 0.7 is 0.2 from one and
    /// 0.3 from the other. 2.4 is within the 0.5 radius of right's edge at 2, and 2.6 is not.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "left")]
    [InlineData(0.7f, "left")]
    [InlineData(0.8f, "right")]
    [InlineData(1.7f, "inner")]
    [InlineData(2.4f, "right")]
    [InlineData(2.6f, null)]
    [InlineData(-2, null)]
    public void ASphereCastFindsTheBoxNearestThePointer(float x, string? expected)
    {
        Box("left", 0);
        Box("right", 1.5f);
        Box("inner", 1.8f).Object.Scale = 0.3f;
        // Three boxes at -2, each ruled out by one thing only: its layer, its inactive object or a
        // distance beyond the cast's 100.
        Box("another layer", -2).Layer = "Other";
        Box("switched off", -2).Object.Active = false;
        Box("too far", -2).Object.Position += Vector3.UnitZ * 200;

        var pointer = Camera.Main.WorldToScreen(new Vector3(x, 0, 0));

        Assert.Equal(expected, HitBox.Cast(Camera.Main, pointer, 0.5f, 100, HitBox.DefaultLayer)?.Object.Name);

        static HitBox Box(string name, float x) =>
            new SceneObject(name) { Position = new Vector3(x, 0, 0) }.Add(new HitBox());
    }

    [Fact]
    public void AnExplosionThrowsAFreeBodyOutwardAndItFalls()
    {
        var body = new SceneObject("block") { Position = Vector3.UnitX }.Add(new Body { UsesGravity = true });
        // The body stands halfway out in the radius, so its speed is 8 × (1 - 1/2) = 4. That speed
        // is kept while the body is kinematic: x stays 1 for the first second, then reaches 1 + 4
        // = 5.
        body.AddExplosion(8, Vector3.Zero, radius: 2, lift: 0, ForceMode.VelocityChange);
        Host.Run(1);
        Assert.Equal(Vector3.UnitX, body.Object.Position);

        body.IsKinematic = false;
        Host.Run(1);
        Assert.Equal(5, body.Object.Position.X, 0.01f);
        Assert.Equal(-9.81f / 2, body.Object.Position.Y, 0.1f);
    }
}
