namespace Mopples.Engine;

/// <summary>The controls shared by the sounds of one source. The mixer follows them while those sounds play.</summary>
public sealed class MixerChannel
{
    public const int HighestPriority = 0;
    public const int DefaultPriority = 128;
    public const float LowestPitch = 0.1f;
    public const float HighestPitch = 4;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playback: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    /// <summary>A muted sound goes on playing, unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>When too many sounds play at once, the one with the greatest number gives way.</summary>
    public int Priority { get; set; } = DefaultPriority;
}
