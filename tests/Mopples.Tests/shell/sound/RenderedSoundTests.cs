/*
 * Renders the sounds of the shipped catalogue and measures the samples: peaks, loudness in
 * decibels, and smoothness through differences between neighbours. Side turns a clip's interleaved
 * samples into one channel's wave, which the measuring helpers at the end work on. Looping entries
 * count as music and the rest as effects. The last test mixes many sounds at once instead and
 * measures the result.
 */
using System.Reflection;

namespace Mopples.Tests;

/// <summary>Measures the shipped sounds as they come out of the synthesiser.</summary>
public sealed class RenderedSoundTests : IDisposable
{
    /// <summary>
    /// Counts samples of one channel, as Side returns them; an interleaved buffer needs this times
    /// Mixer.Channels.
    /// </summary>
    private const int Second = Mixer.SampleRate;

    private static IEnumerable<SFXListItem> Effects => Catalogues.Sounds.sfxList.Where(item => !item.settings.loop);

    public void Dispose() => Statics.Reset();

    [Fact]
    public void EveryNameHasASoundOfItsOwn()
    {
        // Constants containing a brace are patterns rather than finished names, so they are
        // dropped here and the numbered names come from the helper methods.
        string[] names =
        [
            .. typeof(SFXNames).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(field => (string)field.GetValue(null)!).Where(name => !name.Contains('{')),
            .. Enumerable.Range(0, 10).Select(SFXNames.GetMonsterIdleName),
            .. Enumerable.Range(1, 5).Select(SFXNames.GetMergingName),
            .. Enumerable.Range(1, 5).Select(SFXNames.GetExplosionName),
            SoundConstant.ButtonClick,
            "scroll-snap",
        ];

        Assert.All(names, name => Assert.NotEmpty(Catalogues.Sounds.Get(name).clips));
        // The energy of the left side serves as a fingerprint: two clips with the same samples
        // would give the same sum and fail.
        Assert.Distinct(Catalogues.Sounds.sfxList.SelectMany(item => item.clips).Select(c => Energy(Side(c, 0))));
    }

    [Fact]
    public void EffectsRiseFromSilenceAndReturnToItWithoutClipping() => Assert.All(
        Effects.SelectMany(item => item.clips).SelectMany(clip => new[] { (clip, side: 0), (clip, side: 1) }),
        sound =>
        {
            var wave = Side(sound.clip, sound.side);
            Assert.Equal(sound.clip.Length * Second, wave.Length, 1f);
            Assert.InRange(Peak(wave), 0.1f, 0.95f);
            // A wave that begins or ends away from zero would click, hence the tight limits on the
            // first four and last hundred samples.
            Assert.InRange(Peak(wave[..4]), 0, 0.01f);
            Assert.InRange(Peak(wave[^100..]), 0, 0.001f);
        });

    [Fact]
    public void EffectsAreCloseInLoudnessAndStandAboveTheMusic()
    {
        var music = Catalogues.Sounds.sfxList.Except(Effects)
            .Max(item => Decibels(Side(item.clips[0], 0), item.settings.volume));
        var loudest = Effects.Max(Loudness);

        // The stricter of the two floors applies. With music at -30 and the loudest effect at -12,
        // they are -27 and -24, so an effect must lie between -24 and -10.
        Assert.All(Effects, item => Assert.InRange(Loudness(item), Math.Max(music + 3, loudest - 12), -10));
    }

    [Theory]
    [InlineData(SFXNames.PICK_PIECE)]
    [InlineData(SFXNames.PLACING_BLOCK)]
    [InlineData(SFXNames.SHAKING_BLOCKS)]
    [InlineData(SFXNames.BAR_INCREASING)]
    public void WhatIsHeardEveryMoveIsShortAndQuieterThanAClear(string name)
    {
        var item = Catalogues.Sounds.Get(name);

        Assert.InRange(item.clips[0].Length, 0, 0.5f);
        Assert.True(Loudness(item) < Loudness(Catalogues.Sounds.Get(SFXNames.CLEARING_COMBINATION)) - 2);
    }

    [Theory]
    [InlineData(SFXNames.MENU_BACKGROUND)]
    [InlineData(SFXNames.INGAME_BACKGROUND)]
    public void MusicIsLongSoftUnbrokenAndSeamless(string name)
    {
        var wave = Side(Catalogues.Sounds.Get(name).clips[0], 0);

        Assert.True(wave.Length >= 45 * Second);
        Assert.InRange(Peak(wave), 0.1f, 0.95f);
        // The last chunk may be shorter than a second, which does no harm since Decibels divides
        // by each chunk's own length.
        Assert.All(wave.Chunk(Second), second => Assert.InRange(Decibels(second), -40, -20));

        // Differences grow with frequency: the second one weighs 4 kHz at 0.6 and 400 Hz at 0.006.
        Assert.InRange(Decibels(Slope(Slope(wave))) - Decibels(wave), -50, -28);

        // The jump over the seam is like those just before it, and the last notes ring on beyond it.
        var jolts = Slope(Slope([.. wave[^200..], .. wave[..2]]));
        // The 202 samples give 200 second differences, and just the last two reach across the
        // seam, since each spans three neighbouring samples.
        Assert.InRange(Peak(jolts[^2..]), 0, 2 * Peak(jolts[..^2]));
        Assert.InRange(Decibels(wave[^200..]), -60, -20);
    }

    [Fact]
    public void TheWipeOfAFullBoardDoesNotClipTheMix()
    {
        var mixer = new Mixer();
        var channel = new MixerChannel();
        var heard = new float[4 * Second * Mixer.Channels];
        Play(SFXNames.INGAME_BACKGROUND, SFXNames.LEVEL_5_MONSTERS_EXPLODES, SFXNames.CLEARING_COMBINATION);
        // Each of the 40 rounds reads a tenth of a second, and the first seven each add twelve
        // explosions beforehand, 84 in all.
        for (var ring = 0; ring < 40; ring++)
        {
            if (ring < 7)
                Play([.. Enumerable.Range(0, 12).Select(cell => SFXNames.GetExplosionName(1 + cell % 5))]);
            mixer.Read(heard.AsSpan(ring * heard.Length / 40, heard.Length / 40));
        }

        var peak = Peak(heard);
        Assert.InRange(peak, 0.8f, 0.95f);
        // Clipping would flatten many samples at the peak, so at most one in a thousand may come
        // near it. The peak itself makes the lower bound 1.
        Assert.InRange(heard.Count(sample => MathF.Abs(sample) > 0.99f * peak), 1, heard.Length / 1000);

        void Play(params string[] names)
        {
            foreach (var item in names.Select(Catalogues.Sounds.Get))
            {
                item.clips[0].Render();
                mixer.Play(item.clips[0], channel, item.settings.volume, item.settings.loop);
            }
        }
    }

    private static float[] Side(AudioClip clip, int side)
    {
        // Channels alternate in the samples: with two of them, index 3 of side 1 is sample 7.
        var samples = clip.Render();
        var wave = new float[samples.Length / Mixer.Channels];
        for (var i = 0; i < wave.Length; i++)
            wave[i] = (float)samples[Mixer.Channels * i + side] / short.MaxValue;
        return wave;
    }

    /// <summary>The level of the loudest fifth of a second.</summary>
    private static double Loudness(SFXListItem item)
    {
        // The added silence lets a window start near the clip's end, or outlast a short clip.
        // Windows begin 800 samples apart, and a clip with fewer than 800 would leave none, on
        // which Max throws.
        float[] wave = [.. Side(item.clips[0], 0), .. new float[Second / 5]];
        return Enumerable.Range(0, (wave.Length - Second / 5) / 800)
            .Max(i => Decibels(wave[(i * 800)..(i * 800 + Second / 5)], item.settings.volume));
    }

    private static float[] Slope(float[] wave) => [.. wave.Zip(wave[1..], (a, b) => b - a)];

    private static float Peak(float[] wave) => wave.Max(MathF.Abs);

    private static double Energy(float[] wave) => wave.Sum(sample => (double)sample * sample);

    /// <summary>
    /// Mean power on a logarithmic scale, so half the volume lowers it by about 6. Complete silence
    /// gives negative infinity, which fails any range with a finite floor.
    /// </summary>
    private static double Decibels(float[] wave, float volume = 1) =>
        10 * Math.Log10(volume * volume * Energy(wave) / wave.Length);
}
