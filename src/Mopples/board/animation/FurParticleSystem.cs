/*
 * Passes each call on to every system in the array; Play sets the colour before starting them,
 * while UpdateColor recolours without starting anything.
 */
namespace Mopples;

/// <summary>Particle systems that play together in one colour.</summary>
public sealed class FurParticleSystem : Component
{
    public required ParticleSystem[] systems { get; init; }

    public void Play(Color color)
    {
        UpdateColor(color);
        foreach (var system in systems)
            system.Play();
    }

    public void Stop()
    {
        foreach (var system in systems)
            system.Stop();
    }

    public void UpdateColor(Color color)
    {
        foreach (var system in systems)
            system.StartColor = color;
    }
}
