/*
 * Follows a tile through spawning, effects, destruction and reuse on a headless host. The tests
 * spawn cells through the base class, call their methods, let frames pass with Run or Step, and
 * then read positions, scales, fur values or rendered pixels. Time moves only when the host is
 * told to run, so the numbers passed to Run fix how long the effects may last. Where a tile should
 * be back in its pool, a test spawns again and uses Assert.Same to see that the same object
 * returns.
 */
namespace Mopples.Tests;

public sealed class CellTests : TileTest
{
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_tile_from_the_pool_starts_clean_and_nothing_from_its_last_life_reaches_it(int creature)
    {
        GameStats.Instance.gameState = GameState.Tutorial;
        var cell = Spawn(creature);
        // Both descriptions are read half a second after a spawn, so the new and the reused tile
        // are compared at the same age.
        Game.Run(0.5f);
        var fresh = Describe(cell);

        cell.PlacedOnBoard();
        cell.EnableBubble();
        cell.DisableForDragging();
        cell.DisableTrailParticle();
        cell.UpdateWindDirection(new Vector3(0.06f));
        cell.UpdateMaskRadius(1);
        cell.SetState(PieceState.Unplayable);
        cell.MakeBrighterForMerge(0.5f);
        cell.ShowMonsterEffect(Color.Black);
        cell.ChangeColor(Color.Black, 1);
        cell.Fadeout(1);
        cell.LooseFur(0.6f);
        cell.EnableTrailRenderer(Color.White, 1, 1);
        cell.PlayMergeHintAnimation(Vector3.UnitX);
        cell.PlayDoubleTapHintAnimation();
        cell.animator.DeformSquash(0.05f, true, 0.3f, 0.2f, true);
        // The despawn below comes 0.3 seconds later, while effects of a full second are still
        // under way. Anything that outlives it would show in the second description or end the new
        // life early.
        cell.Destroy(Vector3.Zero, mainMonster: cell, delay: 0.1f);
        Game.Run(0.3f);
        cell.Object.Despawn();

        Assert.Same(cell, Spawn(creature));
        Game.Run(0.5f);
        Assert.Equal(fresh, Describe(cell));
        // Six more seconds outlast the delays and durations passed above, so a despawn left over
        // from the first life would have switched the tile off by now.
        Game.Run(6);
        Assert.True(cell.Object.Active);
    }

    [Theory]
    [InlineData(-1, false, true, true, 5)]
    [InlineData(-1, true, false, true, 3)]
    [InlineData(0, true, false, false, 3)]
    public void A_destroyed_tile_bursts_in_place_at_once_then_leaves_and_returns_to_its_pool(
        int creature, bool takenByCreature, bool fliesAtOnce, bool flies, float returnsAfter)
    {
        // The tile stands to the right of the point handed to Destroy, so being thrown away from
        // that point shows as a growing X.
        var cell = Spawn(creature, x: 1);
        var spot = cell.Object.Position;
        cell.Destroy(Vector3.Zero, mainMonster: takenByCreature ? Spawn(2) : null, delay: 0.3f);
        // The second call arrives while the first still waits out its 0.3 seconds. The burst must
        // therefore run by 0.2 seconds, but a tile taken by a creature has not moved by then.
        cell.Destroy(Vector3.Zero, immediate: true);

        Game.Run(0.2f);
        Assert.Equal(fliesAtOnce, cell.Object.Position.X > spot.X);
        Assert.True(cell.explosionEffect!.spriteRenderer.IsRunning);
        Assert.Equal(0, Vector3.Distance(spot, cell.explosionEffect.Object.Position), 3);

        // 0.2 seconds have passed already, so this ends 0.1 seconds before the expected return:
        // for 5 it runs 4.7 and stops at 4.9. The tile is still active there, and at 5.1 the pool
        // must hand it out again.
        Game.Run(returnsAfter - 0.3f);
        Assert.Equal(flies, cell.Object.Position.X > spot.X);
        Assert.Equal(0, cell.animator.blockTransform.Scale);
        Assert.True(cell.Object.Active);
        Game.Run(0.2f);
        Assert.Same(cell, Spawn(creature));
    }

    [Fact]
    public void A_tile_thrown_in_the_middle_of_a_move_does_not_jump_on_screen()
    {
        var cell = Spawn();
        cell.Object.TweenLocalPosition(Vector3.UnitY, 1).Delayed(0.5f);
        cell.Destroy(Vector3.Zero);

        // No frame has run, so Destroy itself puts the object at the end of its pending move while
        // the block inside stays at height 0.
        Assert.Equal(1, cell.Object.Position.Y);
        Assert.Equal(0, cell.animator.blockTransform.Position.Y, 3);
    }

    [Fact]
    public void The_power_glow_lasts_from_its_latest_call_and_leaves_creatures_alone()
    {
        var (plain, creature) = (Spawn(), Spawn(0));
        plain.ShowMonsterEffect(Color.White);
        Game.Run(1);
        plain.ShowMonsterEffect(Color.White);
        creature.ShowMonsterEffect(Color.White);

        // This is 2.4 seconds after the first call but 1.4 after the second, and the glow must
        // still be there. It is gone at 1.6, so the second call has to replace the end set by the
        // first.
        Game.Run(1.4f);
        Assert.Equal((0.25f, 0), (Fur(plain, FurProperty.GlowStrength), Fur(creature, FurProperty.GlowStrength)));
        Game.Run(0.2f);
        Assert.Equal(0, Fur(plain, FurProperty.GlowStrength));
    }

    [Fact]
    public void Overlapping_waves_leave_a_tile_at_its_own_scale()
    {
        var cell = Spawn();
        cell.Object.Scale = 0.45f;
        for (var wave = 0; wave < 3; wave++)
        {
            cell.PlayWaveAnimation(0.1f, 1.1f, 0.8f);
            Game.Run(0.1f);
            // 0.36 is 0.45 times 0.8. A wave that took the scale it found in mid-animation as its
            // base would reach about 0.29 in the second round.
            Assert.Equal(0.36f, cell.Object.Scale, 3);
        }

        Game.Run(0.3f);
        Assert.Equal(0.45f, cell.Object.Scale, 4);
    }

    [Fact]
    public void A_reused_tile_leaves_its_old_ripple_to_the_tile_that_has_it_now()
    {
        var (first, second) = (Spawn(0), Spawn(1));
        first.PlayDoubleTapHintAnimation();
        first.Destroy(Vector3.Zero, immediate: true);
        second.PlayDoubleTapHintAnimation();

        // The immediate Destroy has put the tile back without a frame in between. Preparing it for
        // its new life must not touch the ripple that the second tile has started since.
        Assert.Same(first, Spawn(0));
        Game.Run(0.3f);
        Assert.True(second.Object.GetInChildren<RippleEffectController>()?.spriteRenderer.Alpha > 0);
        second.StopDoubleTapHintAnimation();
        Assert.Null(second.Object.GetInChildren<RippleEffectController>());
        Assert.Equal(1, second.Object.Scale);
    }

    [Fact]
    public void Highlighted_tiles_shake_with_one_sound_a_beat_and_turn_back_when_reset()
    {
        Cell[] row = [.. Enumerable.Range(0, 5).Select(x => Spawn(x: x))];
        Game.Step(2);
        var sounds = 0;
        // Counting begins after the spawns and two frames, so earlier sounds are left out.
        Audio.Played += _ => sounds++;

        Array.ForEach(row, cell => cell.SetState(PieceState.Highlighted));
        Game.Run(0.55f);
        // Five tiles over two beats would give ten sounds if each played its own.
        Assert.Equal(2, sounds);
        Assert.All(row, cell => Assert.True(MathF.Abs(cell.Object.Angle) > 1));

        Array.ForEach(row, cell => cell.SetState(PieceState.Reset));
        Game.Run(1);
        Assert.Equal(2, sounds);
        Assert.All(row, cell => Assert.Equal(0, cell.Object.Angle, 3));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.25f)]
    public void The_T_key_lights_tiles_in_debug_builds_only(bool isDebugBuild, float glow)
    {
        // The base constructor has started the game already, so the changed host needs a second
        // start before the tile is spawned.
        Game.Host = Game.Host with { IsDebugBuild = isDebugBuild };
        Game.Start();
        var cell = Spawn();
        Game.Step();

        Game.PressKey(Key.T);
        Game.Run(0.4f);
        Assert.Equal(glow, Fur(cell, FurProperty.GlowStrength));
    }

    [Fact]
    public void The_shader_shows_the_tile_colour_its_glow_and_its_grey()
    {
        var cell = Spawn();
        Color Shown() => Game.ColorAt(HeadlessHost.PointOf(cell.Object.Position));

        var rest = Shown();
        Assert.True(rest.R > 0.9f && rest.R - rest.B > 0.3f, $"{rest} is not orange");
        cell.SetState(PieceState.Highlighted);
        // Red is above 0.9 at rest and has little room to rise, so the glow is measured on blue.
        Assert.True(Shown().B > rest.B + 0.15f);
        cell.SetState(PieceState.Reset);
        cell.SetState(PieceState.Unplayable);
        // Grey means here that red has fallen to blue or below it, while at rest it leads by more
        // than 0.3.
        Assert.InRange(Shown().R, 0.35f, Shown().B);
        cell.SetState(PieceState.Default);
        // Exact equality is wanted: neither the glow nor the grey may leave a trace.
        Assert.Equal(rest, Shown());
    }

    [Fact]
    public void Every_creature_is_drawn_in_the_colour_that_the_catalogue_gives_it()
    {
        for (var index = 0; index < MonstersFactory.Count; index++)
        {
            var cell = Spawn(index);
            var fur = Game.ColorAt(HeadlessHost.PointOf(new Vector3(-0.28f, -0.24f, 0)));
            var wanted = cell.monster!.scheme.color;
            // The colours are compared as points in space. Three channels that are each 0.1 off
            // give 0.17 and pass, while 0.12 each gives 0.21 and fails.
            var gap = Vector3.Distance(new(fur.R, fur.G, fur.B), new(wanted.R, wanted.G, wanted.B));
            Assert.True(gap < 0.2f, $"{cell.monster.scheme.name} shows {fur}, not {wanted}");
            // Each creature is spawned at the same place, so this one must leave before the next
            // is sampled.
            cell.Destroy(Vector3.Zero, immediate: true);
        }
    }
}
