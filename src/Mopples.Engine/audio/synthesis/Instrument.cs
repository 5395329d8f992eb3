namespace Mopples.Engine;

/// <summary>A timbre: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
public sealed class Instrument
{
    /// <summary>Each a multiple of the note's frequency, a gain and the time constant of its decay (0: none).</summary>
    public float[][] Partials { get; set; } = [];

    public NoiseBand? Noise { get; set; }

    public float Attack { get; set; } = 0.003f;

    /// <summary>How long the sound takes to fade once the note's steps are over.</summary>
    public float Release { get; set; } = 0.05f;

    /// <summary>The semitones by which a note starts off its pitch.</summary>
    public float Bend { get; set; }

    /// <summary>The time constant with which a bent note settles.</summary>
    public float BendTime { get; set; } = 0.02f;

    /// <summary>A wobble of pitch, its depth in semitones.</summary>
    public Wobble Vibrato { get; set; }

    /// <summary>A wobble of loudness, its depth from 0 to 1.</summary>
    public Wobble Tremolo { get; set; }

    /// <summary>The semitones between two copies of every partial, which makes a section of a soloist.</summary>
    public float Chorus { get; set; }

    /// <summary>The path in hertz of a resonance over the length of a note, which gives it a vowel.</summary>
    public float[] Vowel { get; set; } = [];

    /// <summary>The share of the sound that is sent into the room.</summary>
    public float Echo { get; set; } = 1;
}

/// <summary>Noise around a multiple of the note's frequency; the greater its focus, the narrower the band.</summary>
public sealed record NoiseBand(float Gain, float Decay = 0, float Ratio = 1, float Focus = 1);

public readonly record struct Wobble(float Depth, float Rate)
{
    public float At(float seconds) => Depth == 0 ? 0 : Depth * float.SinPi(2 * Rate * seconds);
}
