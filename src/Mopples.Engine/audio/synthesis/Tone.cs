/*
 * Renders a single note into a mono buffer. The constructor works out the pitch curve, one
 * frequency per stride of samples, and sizes the buffer to match. Render then adds the partials
 * and the noise, both of which follow that curve, and passes their sum through the vowel filter
 * and the envelope. The envelope comes last so that the release also silences whatever the filter
 * still rings with.
 */
namespace Mopples.Engine;

/// <summary>One note on one instrument, in mono.</summary>
internal sealed class Tone
{
    /// <summary>Pitch and filters are reckoned once for this many samples.</summary>
    private const int Stride = 16;

    private const float HighestPartial = 9000;
    private const float Inaudible = 1e-4f;
    private const float VowelFocus = 3;
    private const float VowelBypass = 0.25f;

    private readonly Instrument instrument;
    private readonly float held;
    private readonly float[] samples;
    private readonly float[] hertz;

    private Tone(Instrument instrument, float[] pitches, float held)
    {
        this.instrument = instrument;
        this.held = held;
        // The extra stride covers the remainder of the division: 0.75 s is 24000 samples, which
        // gives 1501 strides and 24016 samples.
        hertz = new float[(int)((held + instrument.Release) * Mixer.SampleRate) / Stride + 1];
        samples = new float[hertz.Length * Stride];
        for (var i = 0; i < hertz.Length; i++)
        {
            var time = Seconds(i * Stride);
            var bend = instrument.Bend * MathF.Exp(-time / instrument.BendTime);
            hertz[i] = 440 * float.Exp2((Along(pitches, time) + bend + instrument.Vibrato.At(time) - 69) / 12);
        }
    }

    /// <param name="held">The seconds before the note is released.</param>
    public static float[] Render(Instrument instrument, float[] pitches, float held)
    {
        var tone = new Tone(instrument, pitches, held);
        // Two detuned copies share the gain: a chorus of 0.2 gives -0.1 and +0.1 semitones at half
        // the gain each.
        float[] detunings = instrument.Chorus == 0 ? [0] : [-instrument.Chorus / 2, instrument.Chorus / 2];
        foreach (var partial in instrument.Partials)
        {
            foreach (var semitones in detunings)
                tone.AddPartial(partial[0] * float.Exp2(semitones / 12), partial[1] / detunings.Length, partial[2]);
        }

        if (instrument.Noise is { } noise)
            tone.AddNoise(noise);
        if (instrument.Vowel.Length > 0)
            tone.ShapeVowel();
        tone.ShapeEnvelope();
        return tone.samples;
    }

    private static float Seconds(int sample) => (float)sample / Mixer.SampleRate;

    /// <summary>
    /// The factor that brings a level to 1/e, about 37%, after the given seconds. Zero means no
    /// decay and needs its own case, as the formula would silence the sound at once.
    /// </summary>
    private static float DecayPerSample(float seconds) =>
        seconds == 0 ? 1 : MathF.Exp(-1 / (seconds * Mixer.SampleRate));

    private static float Smooth(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    /// <summary>The value at a time of a path whose points are spread evenly over the held note.</summary>
    private float Along(float[] path, float time)
    {
        // With three points, a quarter of the held time gives place 0.5, midway between the first
        // two. Past the held time the last point stays, so a glide's final pitch lasts through the
        // release.
        var place = Maths.Clamp01(time / held) * (path.Length - 1);
        var from = (int)place;
        return float.Lerp(path[from], path[Math.Min(from + 1, path.Length - 1)], Smooth(place - from));
    }

    /// <summary>Draws the sine by turning a vector, which is far cheaper than a sine a sample.</summary>
    private void AddPartial(float ratio, float gain, float decaySeconds)
    {
        // The highest point of the pitch curve decides, so a partial is left out whole rather than
        // dropping out mid-glide. At a steady 440 Hz, ratio 20 (8800 Hz) stays and 21 (9240 Hz)
        // goes.
        if (hertz.Max() * ratio > HighestPartial)
            return;

        var decay = DecayPerSample(decaySeconds);
        var (x, y) = (gain, 0f);
        // The vector carries over from stride to stride, so a change of pitch alters the speed of
        // turning without a jump in the wave. The sum of both parts is at least the vector's
        // length, so stopping here cuts off nothing louder than the threshold.
        for (var i = 0; i < hertz.Length && MathF.Abs(x) + MathF.Abs(y) > Inaudible; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * hertz[i] * ratio / Mixer.SampleRate);
            foreach (ref var sample in samples.AsSpan(i * Stride, Stride))
            {
                sample += y;
                (x, y) = (decay * (x * cos - y * sin), decay * (x * sin + y * cos));
            }
        }
    }

    private void AddNoise(NoiseBand noise)
    {
        // Seeded, so that a recipe always gives the same sound.
        var chance = new Random(samples.Length);
        var decay = DecayPerSample(noise.Decay);
        var gain = noise.Gain;
        // These structs keep the filters' state between samples, so they must stay mutable locals;
        // filtering through a copy would lose it.
        BandPass first = new(), second = new();
        for (var i = 0; i < hertz.Length && gain > Inaudible; i++)
        {
            var centre = hertz[i] * noise.Ratio;
            first.Tune(centre, noise.Focus);
            second.Tune(centre, noise.Focus);

            // A narrower band lets less through; make up for it.
            var width = MathF.Sqrt(Mixer.SampleRate * noise.Focus / (2 * centre));
            foreach (ref var sample in samples.AsSpan(i * Stride, Stride))
            {
                sample += gain * width * second.Filter(first.Filter(chance.Range(-1, 1)));
                gain *= decay;
            }
        }
    }

    private void ShapeVowel()
    {
        var mouth = new BandPass();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Stride == 0)
                mouth.Tune(Along(instrument.Vowel, Seconds(i)), VowelFocus);
            // At the resonance the two parts add up to 1.25 times the input; far from it about a
            // quarter remains.
            samples[i] = VowelBypass * samples[i] + mouth.Filter(samples[i]);
        }
    }

    private void ShapeEnvelope()
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var time = Seconds(i);
            // Stays 1 until the note is released, then falls to 0 in a straight line. It is
            // squared below, so halfway through the release a quarter of the level is left.
            var left = Maths.Clamp01(1 - (time - held) / instrument.Release);
            samples[i] *= Smooth(time / instrument.Attack) * left * left * (1 + instrument.Tremolo.At(time));
        }
    }
}
