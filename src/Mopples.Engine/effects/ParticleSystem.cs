/*
 * Simulates particles in a list that Emit fills, Animate ages and moves, and Draw hands to the
 * painter's stamp batch. Play sets the time left for emitting and gives the burst; while that time
 * lasts, EmitOver turns elapsed time and travelled distance into more particles. Animate returns
 * false once nothing is being emitted and the list is empty. Positions are in world space, or in
 * the object's own space when FollowsObject is set, and Emit and Draw must agree on which.
 */
using System.Runtime.InteropServices;

namespace Mopples.Engine;

/// <summary>Emits, moves and draws small sprites. Disabling it removes them.</summary>
public sealed class ParticleSystem(ParticleSettings settings) : Graphic
{
    private readonly List<Particle> particles = [];
    private float emittingFor;
    /// <summary>
    /// Fraction of a particle carried between frames: at 30 per second and steps of 0.025 s, the
    /// first step owes 0.75, the second reaches 1.5, emits one and keeps 0.5.
    /// </summary>
    private float owed;
    private Vector2 lastPosition;

    public ParticleSettings Settings => settings;

    /// <summary>The colour of the particles emitted from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    public float LifetimeMultiplier { get; set; } = 1;

    public float SizeMultiplier { get; set; } = 1;

    public float SpeedMultiplier { get; set; } = 1;

    public bool IsEmitting => emittingFor > 0;

    public int Count => particles.Count;

    internal override bool HasContent => particles.Count > 0;

    internal override string CostKind => "particles";

    /// <summary>World units for one unit of the settings.</summary>
    private float Unit => MathF.Abs(Object.WorldScale.X);

    public void Play()
    {
        if (!IsRunning)
            return;
        // With no rate the system stops emitting at once, or the infinite default Duration would
        // keep Animate returning true after the burst is gone.
        emittingFor = settings.PerSecond > 0 || settings.PerDistance > 0 ? settings.Duration : 0;
        lastPosition = Object.Position.XY();
        Emit(settings.Burst);
    }

    /// <summary>Plays this system and every one below it.</summary>
    public void PlayWithChildren()
    {
        foreach (var system in Object.GetAllInChildren<ParticleSystem>())
            system.Play();
    }

    /// <summary>Stops emitting; the particles in the air live on.</summary>
    public void Stop() => emittingFor = 0;

    public void Emit(int count)
    {
        var unit = settings.FollowsObject ? 1 : Unit;
        var origin = settings.FollowsObject ? Vector2.Zero : Object.Position.XY();
        for (var i = 0; i < count; i++)
        {
            var direction = Maths.Direction(settings.Direction.Draw());
            var spot = new Vector2(Dice.Decor.NextSingle() - 0.5f, Dice.Decor.NextSingle() - 0.5f) * settings.Area;
            particles.Add(new Particle
            {
                Position = origin + (spot + direction * settings.Radius.Draw()) * unit,
                Velocity = direction * settings.Speed.Draw() * SpeedMultiplier * unit,
                Gravity = settings.Gravity * unit,
                Size = settings.Size.Draw() * SizeMultiplier * unit,
                Angle = settings.Angle.Draw(),
                Spin = settings.Spin.Draw(),
                Lifetime = settings.Lifetime.Draw() * LifetimeMultiplier,
                Color = settings.Palette[Dice.Decor.Next(settings.Palette.Count)] * StartColor,
            });
        }

        // Reached even for a count of 0, which a play without a burst relies on to start emitting
        // over time.
        Stage.Animations.Join(this);
    }

    protected override void OnEnable()
    {
        if (settings.PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
    }

    internal override bool Animate()
    {
        var delta = Clock.Delta;
        if (IsEmitting)
            EmitOver(delta);

        var slowing = 1 - Maths.Damping(settings.Drag, delta);
        // Particles are structs, so they are changed by reference within the list's storage. The
        // list must not grow or shrink during this loop, which is why emitting comes before it and
        // removal after.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, particle.Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        return IsEmitting || particles.Count > 0;
    }

    internal override void Draw(Painter painter)
    {
        // These positions are already in world space; the object's transform would displace them
        // again.
        if (!settings.FollowsObject)
            painter.UseSpace(Matrix3x2.Identity);

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var t = particle.Age / particle.Lifetime;
            var fadedIn = settings.FadeIn > 0 ? t / settings.FadeIn : 1;
            // With a FadeOut of 0.4, a particle at t = 0.8 has 0.2 / 0.4 = 0.5 of its alpha left;
            // the smaller of both fades wins.
            var fadedOut = settings.FadeOut > 0 ? (1 - t) / settings.FadeOut : 1;
            painter.Stamps.Add(
                particle.Position,
                particle.Size * float.Lerp(1, settings.EndSize, settings.SizeEase.At(t)),
                settings.FacesMotion ? particle.Velocity.Angle() : particle.Angle,
                particle.Color.WithAlpha(particle.Color.A * Maths.Clamp01(MathF.Min(fadedIn, fadedOut))) * Color);
        }

        painter.Stamps.Draw(painter, settings.Sprite);
    }

    private void EmitOver(float delta)
    {
        emittingFor -= delta;
        owed += settings.PerSecond * delta;
        // A width scale of zero would divide by zero below.
        if (settings.PerDistance > 0 && Unit > 0)
        {
            var position = Object.Position.XY();
            owed += settings.PerDistance * Vector2.Distance(position, lastPosition) / Unit;
            lastPosition = position;
        }

        // A jump across the screen should not leave a heap of particles where it lands.
        const int MostInOneFrame = 12;
        if (owed >= 1)
            Emit(Math.Min((int)owed, MostInOneFrame));
        // Whole particles above the cap are dropped, not postponed: of 15.5 owed, 12 are emitted,
        // 3 are lost and 0.5 is carried on.
        owed %= 1;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Gravity;
        public float Size;
        public float Angle;
        public float Spin;
        public float Age;
        public float Lifetime;
        public Color Color;
    }
}
