/*
 * Feeds a `Mixer` to the default playback device through an SDL stream. `TryOpen` opens the stream
 * paused; `Start` attaches the mixer and sets it running. From then on SDL calls `Supply` when it
 * needs samples, until `Dispose` destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mopples.Desktop;

/// <summary>The system's default sound output, which pulls from the mixer on a thread of its own.</summary>
public sealed unsafe class SoundDevice : IAudioOutput, IDisposable
{
    /// <summary>
    /// Counts single floats over all channels, so a chunk is 512 whole frames.
    /// </summary>
    private const int ChunkSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Keeps the mixer alive while native code holds only a number for it. Not readonly, since
    /// disposing changes the handle itself.
    /// </summary>
    private GCHandle<Mixer> source;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when the computer has no sound output.</summary>
    public static SoundDevice? TryOpen()
    {
        // Must precede the audio start-up below, which is when ALSA would complain.
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);
        Log.Warning($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Start(Mixer mixer)
    {
        source = new GCHandle<Mixer>(mixer);
        // Set before the device resumes, so that its first request already finds the mixer.
        SDL_SetAudioStreamGetCallback(stream, &Supply, GCHandle<Mixer>.ToIntPtr(source));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first: freeing the handle while callbacks still run would leave `Supply`
        // with a dead one.
        SDL_DestroyAudioStream(stream);
        source.Dispose();
    }

    /// <summary>Without a sound card ALSA would fill the terminal with what one line of ours says.</summary>
    private static void HushAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)
            NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint source, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(source).Target;
        var chunk = stackalloc float[ChunkSamples];
        // Rounds the request up to whole frames. In stereo a frame is 8 bytes, so 4100 bytes
        // become 513 frames or 1026 samples, sent as chunks of 1024 and 2. A request for 0 bytes
        // sends nothing.
        for (var left = (bytesNeeded + FrameBytes - 1) / FrameBytes * Mixer.Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            mixer.Read(new Span<float>(chunk, count));
            // SDL copies the samples, so the same stack buffer can serve the next chunk.
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
