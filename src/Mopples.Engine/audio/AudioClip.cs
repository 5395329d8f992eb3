using System.Collections.Concurrent;
using System.Text.Json.Serialization;

namespace Mopples.Engine;

/// <summary>A sound whose samples are made once, when they are first needed. Safe on any thread.</summary>
[JsonConverter(typeof(AudioClipConverter))]
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<(string Folder, string Name, int Transpose), AudioClip> loaded = [];

    private readonly Lazy<float> length;
    private readonly Lazy<short[]> samples;

    /// <param name="render">Makes interleaved stereo samples at <see cref="Mixer.SampleRate"/>.</param>
    public AudioClip(string name, Func<float> measure, Func<short[]> render)
    {
        Name = name;
        length = new Lazy<float>(measure);
        samples = new Lazy<short[]>(() =>
        {
            short[] result = [];
            Guard.Run(() => result = render());
            return result;
        });
    }

    public string Name { get; }

    /// <summary>The semitones by which this variant lies above its recipe.</summary>
    public int Transpose { get; private init; }

    /// <summary>In seconds. Asking does not render the clip.</summary>
    public float Length => length.Value;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>The clip of a recipe in the <see cref="RecipeBook"/>, kept for the life of the process.</summary>
    public static AudioClip Load(string name, int transpose = 0) =>
        loaded.GetOrAdd((Assets.PathOf(RecipeBook.Folder), name, transpose), static key =>
        {
            return new AudioClip(key.Name, () => Book().Recipes[key.Name].Length, Render) { Transpose = key.Transpose };

            RecipeBook Book() => RecipeBook.Open(key.Folder);
            short[] Render() => Synthesiser.Render(Book().Recipes[key.Name], Book().Instruments, key.Transpose);
        });

    /// <summary>The samples, made on the calling thread if need be. A clip that fails is logged and empty.</summary>
    public ReadOnlySpan<short> Render() => samples.Value;

    public override string ToString() => Transpose == 0 ? Name : $"{Name} {Transpose:+0;-0}";

    internal void RenderInBackground()
    {
        if (!IsRendered)
            Task.Run(() => samples.Value);
    }
}
