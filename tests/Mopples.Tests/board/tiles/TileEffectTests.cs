/*
 * Times the effects around tiles: the merge of twins, fading placeholders, squashes, throws,
 * blasts and the movement of a piece. Each test takes its object from a template or builds it,
 * starts the effect and advances the host. Many runs stop just before and just after an expected
 * moment, so two assertions enclose a duration. Moving such a run means adding up the earlier ones
 * again, since they share one clock.
 */
using Pavona;

namespace Mopples.Tests;

public sealed class TileEffectTests : TileTest
{
    /// <summary>
    /// In the two nearer rows the light is one minus the distance, and the scale is one plus a
    /// fifth of the light: 0.3 gives 0.7 and 1.14. At 0.8 nothing has begun, and the bond shows
    /// only in the middle row.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1, 0, false)]
    [InlineData(0.5f, 1.1f, 0.5f, true)]
    [InlineData(0.3f, 1.14f, 0.7f, false)]
    public void Twins_swell_and_brighten_as_they_near_each_other(float distance, float scale, float light, bool bond)
    {
        var (resting, dragged) = (Spawn(0), Spawn(0, distance));
        var merge = TileTemplates.MergeEffect.Create();
        merge.PlayMerge(resting, dragged);
        Game.Step(2);

        Assert.Equal(scale, dragged.Object.Scale, 3);
        // The resting twin shrinks by the factor that the dragged one grows by, so 1.1 makes it
        // about 0.909.
        Assert.Equal(1 / scale, resting.Object.Scale, 3);
        Assert.Equal(light, Fur(resting, FurProperty.BlendStrength), 3);
        Assert.Equal(bond, merge.spriteRenderer.Enabled);

        merge.Stop();
        Game.Step();
        Assert.Equal((1, 0, false), (resting.Object.Scale, resting.whiteGlow!.Alpha, merge.spriteRenderer.Enabled));
    }

    [Theory]
    [InlineData(false, 2.2f)]
    [InlineData(true, 0.7f)]
    public void A_placeholder_reports_once_when_it_has_faded_and_returns_to_its_pool(bool forced, float lasts)
    {
        var square = TileTemplates.Placeholder.Spawn();
        var reports = 0;
        square.Init(Color.White, _ => reports++);
        if (forced)
        {
            square.ForceReset();
            // A repeated reset must neither report again nor start the shorter fade anew.
            square.ForceReset();
        }

        Game.Run(lasts - 0.1f);
        Assert.Equal(0, reports);
        Game.Run(0.2f);
        Assert.Same(square, TileTemplates.Placeholder.Spawn());
        // The square is in use again but was not given a new callback. Three more seconds show
        // that the old one does not run a second time.
        Game.Run(3);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_squash_waits_then_peaks_then_springs_back()
    {
        var block = Spawn().animator;
        block.DeformSquash(0.05f, direction: true, duration: 0.3f, delay: 0.2f, reset: true);
        var shape = block.stretchDeformer!.Object;

        Game.Run(0.15f);
        Assert.Equal(Vector3.One, shape.LocalScale);
        // This reaches 0.5 seconds, the delay of 0.2 plus the duration of 0.3, where the factor
        // has its full value. The way back ends within another 0.3.
        Game.Run(0.35f);
        Assert.Equal(0.05f, block.stretchDeformer.factor, 3);
        Assert.True(shape.LocalScale is { X: > 1, Y: < 1 });
        Game.Run(0.3f);
        Assert.Equal(Vector3.One, shape.LocalScale);
    }

    [Fact]
    public void A_delayed_throw_starts_after_its_delay_and_ends_in_the_pool_half_as_long_later()
    {
        var cell = Spawn(x: 1);
        // The delay of 0.4 is followed by a flight of 0.2, so the end lies at 0.6. The checks fall
        // at 0.35, 0.55 and 0.65.
        cell.animator.PlayExplodeDelay(Vector3.Zero, 0.4f);

        Game.Run(0.35f);
        Assert.Equal(1, cell.Object.Position.X);
        Game.Run(0.2f);
        Assert.True(cell.Object is { Active: true, Position.X: > 1 });
        Game.Run(0.1f);
        Assert.False(cell.Object.Active);
    }

    [Fact]
    public void Blasts_play_out_and_remove_themselves()
    {
        var (trail, blast) = (TileTemplates.ExplosionTrail.Create(), TileTemplates.Level5Blast.Create());
        trail.Play(Color.White);
        blast.PlayExplosionEffect(MonsterDirection.Horizontal, 5, Color.White);

        // The runs add up to 0.4, 0.75, 3.1 and 4.1 seconds. The trail is gone by the third moment
        // and the blast, which shrinks its content much earlier, only by the fourth.
        Game.Run(0.4f);
        Assert.Equal([14, 14, 1], blast.bubbles.Select(bubble => MathF.Round(bubble.Object.Scale)));
        Assert.Equal([0, 1, 1], blast.bubbles.Select(bubble => MathF.Round(bubble.Alpha, 2)));
        Game.Run(0.35f);
        Assert.Equal(0, blast.content.Scale);
        Game.Run(2.35f);
        Assert.Equal((false, true), (trail.IsAlive, blast.IsAlive));
        Game.Run(1);
        Assert.False(blast.IsAlive);
    }

    [Fact]
    public void A_piece_goes_where_it_was_last_sent_and_stops_when_picked_up()
    {
        var piece = new SceneObject("Piece");
        var motion = piece.Add(new PieceAnimations());

        motion.SetLocalPosition(Vector3.UnitX);
        motion.SetLocalPosition(Vector3.UnitY);
        // No frame has run: the first position is taken at once, while the second is still to be
        // travelled.
        Assert.Equal(Vector3.UnitX, piece.LocalPosition);
        // Picking the piece up drops the pending move, so it stays at UnitX. In the same way the
        // immediate scale below replaces the one that was to be reached over time.
        motion.DragStart();
        motion.SetScale(new Vector3(3));
        motion.SetScale(new Vector3(2), immediately: true);
        Game.Run(1);
        Assert.Equal((Vector3.UnitX, 2), (piece.LocalPosition, piece.Scale));
    }
}
