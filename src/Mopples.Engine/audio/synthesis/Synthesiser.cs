/*
 * Turns a recipe into interleaved 16-bit stereo. Render has Play add each track's tones to two
 * shared buffers, the dry stereo mix and a mono send for the reverb, and then calls Finish. Finish
 * adds the echoes, fades the tail with them in it, folds a loop's overhang onto its start and sets
 * the level. It must come last, since its gain depends on the complete mix.
 */
namespace Mopples.Engine;

/// <summary>Plays a recipe into samples.</summary>
internal sealed class Synthesiser
{
    private const float HighestPeak = 0.89f;
    private const int LoudnessWindow = Mixer.SampleRate / 5;

    /// <summary>The ear makes little of what lies below this, in hertz, so it counts less towards loudness.</summary>
    private const float LoudnessFloor = 120;

    private readonly Recipe recipe;
    private readonly int frames;
    private readonly float[] stereo;
    private readonly float[] send;

    private Synthesiser(Recipe recipe)
    {
        this.recipe = recipe;
        frames = Frames(recipe.Length);
        // A loop's Length leaves out its tail, so the tail gets extra room here: 1 s of loop with
        // a tail of 0.3 s takes 32000 + 9600 frames.
        send = new float[frames + (recipe.Loop ? Frames(recipe.Tail) : 0)];
        stereo = new float[send.Length * Mixer.Channels];
    }

    public static short[] Render(Recipe recipe, IReadOnlyDictionary<string, Instrument> instruments, int transpose)
    {
        var synthesiser = new Synthesiser(recipe);
        foreach (var track in recipe.Tracks)
            synthesiser.Play(track, instruments[track.Instrument], transpose + track.Transpose);
        return synthesiser.Finish();
    }

    private static int Frames(float seconds) => Maths.RoundToInt(seconds * Mixer.SampleRate);

    private static float LoudestLevel(ReadOnlySpan<float> samples)
    {
        const int Slices = 8;
        const int SliceFrames = LoudnessWindow / Slices;
        // The spare slices leave at least one full window, however short the sound, and hold a
        // last slice that is only partly filled.
        var energies = new float[samples.Length / Mixer.Channels / SliceFrames + Slices];
        var bass = 0f;
        for (var i = 0; i < samples.Length / Mixer.Channels; i++)
        {
            var middle = (samples[2 * i] + samples[2 * i + 1]) / 2;
            bass += MathF.Tau * LoudnessFloor / Mixer.SampleRate * (middle - bass);
            energies[i / SliceFrames] += (middle - bass) * (middle - bass);
        }

        var most = Enumerable.Range(0, energies.Length - Slices + 1).Max(i => energies[i..(i + Slices)].Sum());
        return MathF.Sqrt(most / LoudnessWindow);
    }

    private void Play(RecipeTrack track, Instrument instrument, int transpose)
    {
        // Pan follows a quarter circle, which keeps the power even: -1 gives left 1 and right 0,
        // the middle about 0.71 each.
        var (right, left) = float.SinCosPi((track.Pan + 1) / 4);
        var echo = recipe.Room * instrument.Echo;
        // Notes of equal pitches and length share one rendered tone. The pitches are joined into a
        // string because arrays compare by reference.
        foreach (var alike in recipe.Read(track).Notes.GroupBy(note => (string.Join(' ', note.Pitches), note.Steps)))
        {
            var pitches = Array.ConvertAll(alike.First().Pitches, pitch => pitch + transpose);
            var tone = Tone.Render(instrument, pitches, alike.Key.Steps * recipe.Step);
            foreach (var note in alike)
            {
                var start = Frames((note.Start + (note.Start % 2 == 1 ? recipe.Swing : 0)) * recipe.Step);
                for (var i = 0; i < tone.Length && start + i < send.Length; i++)
                {
                    var sample = tone[i] * track.Gain * note.Force;
                    stereo[2 * (start + i)] += sample * left;
                    stereo[2 * (start + i) + 1] += sample * right;
                    send[start + i] += sample * echo;
                }
            }
        }
    }

    private short[] Finish()
    {
        Reverb.Add(send, stereo);
        FadeTail();

        var sound = stereo.AsSpan(0, frames * Mixer.Channels);
        // Without an overhang this does nothing. The remainder lets a tail longer than its loop
        // wrap round repeatedly.
        for (var i = sound.Length; i < stereo.Length; i++)
            sound[i % sound.Length] += stereo[i];

        var peak = 0f;
        foreach (var sample in sound)
            peak = MathF.Max(peak, MathF.Abs(sample));

        // The smaller gain wins. For -15 dB, a level of 0.1 asks for 0.178 / 0.1 = 1.78, but a
        // peak of 0.6 allows just 0.89 / 0.6 = 1.48.
        var gain = MathF.Min(float.Exp10(recipe.Loudness / 20) / LoudestLevel(sound), HighestPeak / peak);
        var samples = new short[sound.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(sound[i] * gain * short.MaxValue);
        return samples;
    }

    private void FadeTail()
    {
        var count = Frames(recipe.Tail) * Mixer.Channels;
        for (var i = 0; i < count; i++)
            stereo[^(i + 1)] *= 0.5f - 0.5f * float.CosPi((float)i / count);
    }
}
