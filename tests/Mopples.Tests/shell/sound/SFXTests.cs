/*
 * Checks how effects and music are played, using a small catalogue whose clips hold one constant
 * level. Because of that, the last sample heard tells the sum of the volumes playing. Start puts
 * the Speaker in as the host's output, starts the host and records the names played; the Speaker
 * keeps the mixer it is handed and reads from it on demand. Time passes through host.Run, while
 * the speaker is asked separately for sound.
 */
namespace Mopples.Tests;

public sealed class SFXTests : IDisposable
{
    private const float MusicVolume = 0.8f;

    private readonly HeadlessHost host;
    private readonly Speaker speaker = new();
    private readonly List<string> played = [];
    private readonly SFXList catalogue = new()
    {
        sfxList =
        [
            Entry("plain", new() { volume = 0.5f }),
            Entry("slow", new() { pitch = 0.5f }),
            Entry("drone", new() { pitch = 2, loop = true }),
            Entry("waltz", new() { volume = MusicVolume }),
            Entry("march", new() { volume = 0.6f }),
            new() { name = "empty" },
        ],
    };

    /// <summary>
    /// The music source sits on the same object as SFX, so Sources counts it too. The second scene
    /// has no SFX at all, which lets a test play sounds after the first has gone.
    /// </summary>
    public SFXTests() => host = new HeadlessHost(new SceneRecipe("Main", () =>
    {
        var holder = new SceneObject("Sound");
        holder.Add(new SFX { sfxList = catalogue, backgroundMusicSource = holder.Add(new AudioSource()) });
    }), new SceneRecipe("Silent", () => { }));

    private static AudioSource Music => SFX.instance!.backgroundMusicSource;

    private static int Sources => SFX.instance!.Object.GetAllInChildren<AudioSource>().Count();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EffectsOverlapAtTheirVolumeAndUnknownNamesAreSilent()
    {
        Start();
        // Names are matched by case, and an entry without clips plays nothing, so two of the five
        // calls are heard.
        foreach (var name in new[] { "plain", "Plain", "empty", "", "plain" })
            SFX.Play(name);

        Assert.Equal(["plain", "plain"], played);
        Assert.Equal(2 * 0.5f, speaker.Level(), 0.01f);
    }

    [Fact]
    public void ADelayRunsInRealTimeAndEffectsMustBeOnAtBothItsEnds()
    {
        Start();
        // With game time stopped, the delays below can only run out in real time.
        Clock.Scale = 0;
        SFX.Play("plain", 0.5f);
        SFX.Play("slow", 1);
        host.Run(0.4f);
        Assert.Empty(played);

        host.Run(0.2f);
        GameStats.Instance.sfxOn = false;
        SFX.Play("slow");
        // Due at about 2.6 seconds, when effects are on again, but asked for while they were off.
        // The first "slow" is the reverse: asked for while on, due at 1 second while off.
        SFX.Play("drone", 2);
        host.Run(1);
        GameStats.Instance.sfxOn = true;
        host.Run(2);
        Assert.Equal(["plain"], played);
    }

    [Fact]
    public void APitchedEffectKeepsASourceUntilItIsOverAndALoopUntilTheSceneEnds()
    {
        Start();
        SFX.Play("slow");
        SFX.Play("drone");
        // At half pitch the one-second clip lasts two seconds, so its source is still there at 1.9
        // and gone by 2.2, while the loop keeps its own.
        host.Run(1.9f);
        Assert.Equal(4, Sources);
        host.Run(0.3f);
        Assert.Equal(3, Sources);
        Assert.Equal(1, speaker.Level(), 0.01f);

        Scenes.Load("Silent");
        host.Step(3);
        SFX.Play("plain");
        SFX.PlayBackgroundMusic("waltz");
        Assert.Equal(0, speaker.Level());
    }

    [Fact]
    public void MusicRestartsOnlyWhenThePieceChangesAndIgnoresTheEffectsSetting()
    {
        Start();
        GameStats.Instance.sfxOn = false;
        foreach (var name in new[] { "waltz", "waltz", "march", "empty" })
            SFX.PlayBackgroundMusic(name);

        Assert.Equal(["waltz", "march"], played);
        // Listening for 2.5 seconds to a one-second clip shows that music repeats although its
        // entry does not ask for a loop.
        Assert.Equal(0.6f, speaker.Level(seconds: 2.5f), 0.01f);
    }

    [Fact]
    public void MusicSwitchedOffIsNeverHeardFromLaunchUntilItIsSwitchedOn()
    {
        Start();
        GameStats.Instance.musicOn = false;
        // Saved so that the second start already finds music off.
        GameStats.Save();
        Start();
        SFX.PlayBackgroundMusic("waltz");
        Assert.Equal(0, speaker.Listen(1).Max());

        SFX.IsBackgroundMusicActive = true;
        Assert.Equal(MusicVolume, speaker.Level(), 0.01f);
    }

    [Fact]
    public void ADuckDuringADuckRestoresTheMusicsOwnVolumeAtItsOwnTime()
    {
        Start();
        SFX.PlayBackgroundMusic("waltz");
        SFX.FadeoutBackgroundMusic(7, 0.2f);
        host.Run(3);
        SFX.FadeoutBackgroundMusic(7, 0.2f);
        // This reaches 9.9 seconds. The first duck would have ended at 7 and the second ends at
        // 10, so the music must still be low. It then returns to 0.8, not to the 0.2 it had when
        // the second duck began.
        host.Run(6.9f);
        Assert.Equal(0.2f, speaker.Level(), 0.01f);

        host.Run(0.2f);
        Assert.Equal(MusicVolume, speaker.Level(), 0.01f);
    }

    /// <summary>
    /// The cases cut in during the fade, after it, and on a duck with a reset of 0, which is still
    /// down after ten seconds.
    /// </summary>
    [Theory]
    [InlineData(7, 0.05f)]
    [InlineData(7, 3)]
    [InlineData(0, 10)]
    public void StartingMusicEndsADuckForGood(float resetAfter, float wait)
    {
        Start();
        SFX.PlayBackgroundMusic("waltz");
        SFX.FadeoutBackgroundMusic(resetAfter, 0);
        host.Run(wait);
        Assert.InRange(Music.Volume, 0, MusicVolume / 1.5f);

        SFX.PlayBackgroundMusic("march");
        // Long enough for the old duck's reset to come due, which would put back the 0.8 of
        // "waltz".
        host.Run(10);
        Assert.Equal(0.6f, Music.Volume);
    }

    [Fact]
    public void WithoutAnOutputPlayingIsObservedButNothingIsRendered()
    {
        // Skips the helper Start, which would set an output and render the clips itself.
        host.Start();
        Audio.Played += clip => played.Add(clip.Name);
        SFX.Play("slow");
        SFX.PlayBackgroundMusic("waltz");
        host.Run(3);

        Assert.Equal(["slow", "waltz"], played);
        Assert.DoesNotContain(catalogue.sfxList.SelectMany(item => item.clips), clip => clip.IsRendered);
    }

    /// <summary>An entry whose clip holds one steady level for a second.</summary>
    private static SFXListItem Entry(string name, AudioSourceSettings settings) => new()
    {
        name = name,
        settings = settings,
        clips = [new AudioClip(name, () => 1, () => [.. Enumerable.Repeat(Speaker.Unit, 2 * Mixer.SampleRate)])],
    };

    private void Start()
    {
        // The output has to be in place before the host starts. Clips are rendered ahead so that
        // their samples exist when a test first listens.
        host.Host = host.Host with { Audio = speaker };
        host.Start();
        catalogue.sfxList.ForEach(item => item.GetClip()?.Render());
        Audio.Played += clip => played.Add(clip.Name);
    }

    private sealed class Speaker : IAudioOutput
    {
        public const short Unit = 8000;

        private Mixer? mixer;

        public void Start(Mixer mixer) => this.mixer = mixer;

        public float[] Listen(float seconds)
        {
            // The length is cut to whole samples per channel before it is multiplied, so the
            // buffer never ends inside a frame.
            var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
            mixer!.Read(samples);
            return samples;
        }

        /// <summary>What is heard after a while, in multiples of one clip at full volume.</summary>
        public float Level(float seconds = 0.1f) => Listen(seconds)[^1] * short.MaxValue / Unit;
    }
}
