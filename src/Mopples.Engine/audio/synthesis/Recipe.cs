namespace Mopples.Engine;

/// <summary>How to make one sound or piece of music: which instruments play which notes.</summary>
public sealed class Recipe
{
    public required IReadOnlyList<RecipeTrack> Tracks { get; set; }

    /// <summary>The seconds that one step of the notation lasts.</summary>
    public float Step { get; set; } = 0.06f;

    /// <summary>The steps from one bar line to the next; 0 when the notes have none.</summary>
    public int Bar { get; set; }

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; set; }

    /// <summary>The seconds left after the last step for the sound to die away.</summary>
    public float Tail { get; set; } = 0.3f;

    /// <summary>A loop's tail rings on over its own beginning, so it has no seam.</summary>
    public bool Loop { get; set; }

    /// <summary>How much reverberation is heard, from 0 to 1.</summary>
    public float Room { get; set; } = 0.2f;

    /// <summary>The level of the loudest fifth of a second, in decibels below full scale.</summary>
    public float Loudness { get; set; } = -15;

    /// <summary>Runs of notes that the tracks call by name.</summary>
    public Dictionary<string, string> Phrases { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float Length => Tracks.Max(track => Read(track).Steps) * Step + (Loop ? 0 : Tail);

    public Notation Read(RecipeTrack track) => new(track.Notes, Phrases, Bar);
}

public sealed class RecipeTrack
{
    public required string Instrument { get; set; }

    /// <summary>In the <see cref="Notation"/>.</summary>
    public required string Notes { get; set; }

    public float Gain { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    /// <summary>In semitones.</summary>
    public int Transpose { get; set; }
}
