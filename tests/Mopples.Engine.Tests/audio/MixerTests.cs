/*
 * Plays made-up clips through a Mixer and checks the samples that come out. Clip builds one-second
 * stereo clips with the same wave on both sides, and Listen pulls the left channel. Successive
 * calls of Listen continue where the last one stopped, so the order of playing, changing and
 * listening is the timeline of a test. Levels are read from the last sample of a stretch, when a
 * fade has had time to finish.
 */
namespace Mopples.Engine.Tests;

public sealed class MixerTests
{
    private const int Second = Mixer.SampleRate;

    private readonly Mixer mixer = new();
    private readonly MixerChannel channel = new();

    [Fact]
    public void OverlappingSoundsAddUpUnderTheirOwnTheChannelsAndTheListenersVolume()
    {
        (mixer.Volume, channel.Volume) = (0.5f, 0.8f);
        mixer.Play(Level(0.5f), channel);
        mixer.Play(Level(0.4f), channel, volume: 0.5f);

        // The sum is (0.5 + 0.4 × 0.5) × 0.8 × 0.5 = 0.28, read while both one-second clips still
        // play.
        Assert.Equal((0.5f + 0.2f) * 0.8f * 0.5f, Listen(Second / 2)[^1], 1e-3f);
    }

    [Theory]
    [InlineData(1, Second)]
    [InlineData(2, Second / 2)]
    [InlineData(0.5f, Second * 2)]
    public void PitchSetsHowLongAClipLasts(float pitch, int frames)
    {
        channel.Pitch = pitch;
        mixer.Play(Level(0.5f), channel);

        // A level clip has no zero samples of its own, so the count of others is its length in
        // frames. Three seconds outlast the slowest case, which takes two.
        Assert.Equal(frames, Listen(3 * Second).Count(sample => sample != 0));
    }

    [Fact]
    public void ALoopStartsWrapsMutesAndStopsWithoutAClick()
    {
        mixer.Play(Level(0.8f), channel, loop: true);
        // Two and a half seconds take the one-second clip over its seam twice.
        var playing = Listen(5 * Second / 2);
        channel.Mute = true;
        var muted = Listen(Second / 10);
        channel.Mute = false;
        var back = Listen(Second / 10);
        mixer.Stop(channel);
        var stopped = Listen(Second / 10);

        Assert.Equal([0.8f, 0, 0.8f, 0], new[] { playing, muted, back, stopped }.Select(s => MathF.Round(s[^1], 3)));
        // The stretches are joined so that the steps between them count too, and the leading zero
        // adds the start. At 0.001 a sample, going from 0.8 to silence takes at least 800 samples.
        Assert.InRange(LargestStep([0, .. playing, .. muted, .. back, .. stopped]), 0, 0.001f);
    }

    [Fact]
    public void APileOfSoundsIsTurnedDownWholeAndTheLevelRecovers()
    {
        var tone = Clip(frame => 0.8f * float.SinPi(2f * 200 * frame / Second));
        mixer.Play(Level(0.1f), channel, loop: true);
        for (var i = 0; i < 20; i++)
            mixer.Play(tone, channel);

        var loud = Listen(Second);

        // Twenty tones of 0.8 in step would peak near 16. Cutting them off at the limit would keep
        // their steep slopes, which the next check rules out.
        Assert.InRange(loud.Max(MathF.Abs), 0.8f, 0.95f);
        Assert.InRange(LargestStep(loud), 0, 0.05f);
        // The tones have ended after their second, so only the loop is left, back at its full 0.1.
        Assert.Equal(0.1f, Listen(3 * Second)[^1], 1e-3f);
    }

    [Fact]
    public void InACrowdTheOldestOrdinarySoundGivesWay()
    {
        mixer.Play(Level(0.1f), channel, loop: true);
        mixer.Play(Level(0.2f), new MixerChannel { Priority = MixerChannel.HighestPriority });
        mixer.Play(Level(0.4f), channel);
        for (var i = 1; i < Mixer.MostVoices; i++)
            mixer.Play(Level(0), channel);

        // MostVoices + 2 sounds were started. The 0.4 is the oldest that neither loops nor has the
        // highest priority, so it goes, and 0.1 + 0.2 remains.
        Assert.Equal(0.3f, Listen(Second / 2)[^1], 1e-3f);
    }

    [Fact]
    public void AClipStillBeingRenderedHoldsNothingUpAndIsHeardWholeAfterwards()
    {
        using var allowed = new ManualResetEventSlim();
        var slow = new AudioClip("slow", () => 1, () =>
        {
            // The token frees a blocked rendering when the test run is cancelled.
            allowed.Wait(TestContext.Current.CancellationToken);
            return Level(0.5f).Render().ToArray();
        });

        mixer.Play(slow, channel);
        Assert.Equal(0, Listen(Second).Max());

        allowed.Set();
        slow.Render();
        // The full length is heard although a second has passed since Play, so the clip starts
        // from its beginning once it is ready.
        Assert.Equal(Second, Listen(2 * Second).Count(sample => sample != 0));
    }

    private static AudioClip Level(float level) => Clip(_ => level);

    private static AudioClip Clip(Func<int, float> wave)
    {
        var clip = new AudioClip("wave", () => 1, () =>
            [.. Enumerable.Range(0, 2 * Second).Select(i => (short)(wave(i / 2) * short.MaxValue))]);
        // Rendered up front, so that the clip sounds from the first frame after Play.
        clip.Render();
        return clip;
    }

    private static float LargestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => MathF.Abs(a - b)).Max();

    /// <summary>The left channel, pulled in pieces that don't line up with the mixer's blocks.</summary>
    private float[] Listen(int frames)
    {
        var samples = new float[2 * frames];
        // 202 values are 101 stereo frames, so a piece never splits a frame; the last piece is
        // shorter.
        for (var i = 0; i < samples.Length; i += 202)
            mixer.Read(samples.AsSpan(i, Math.Min(202, samples.Length - i)));
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }
}
