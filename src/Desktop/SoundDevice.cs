using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zestra.Desktop;

/// <summary>
/// Plays the <see cref="Mixer"/> on the default device, from SDL's own thread. Without one it is silent. The device is
/// opened on another thread: finding the sound system and asking it for a device takes the main thread 10 to 35 ms,
/// and would hold up the start's second frame.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockLength = 512;

    private readonly Task<nint> opening;

    /// <summary>Set on the main thread, read where the device is opened: a game put away before then stays quiet.</summary>
    private volatile bool isPaused;

    public SoundDevice() => opening = Task.Run(Open);

    /// <summary>Pauses or resumes the device at once if it is open, or as it opens.</summary>
    public void Pause(bool paused)
    {
        isPaused = paused;
        if (opening.IsCompleted)
        {
            Apply(opening.Result, paused);
        }
        else
        {
            // In the moment between the two, the opening may have missed the change; applying it once more is harmless.
            opening.ContinueWith(open => Apply(open.Result, isPaused), TaskScheduler.Default);
        }
    }

    /// <summary>Waits for an opening still under way, which cannot be cut short, and closes the device.</summary>
    public void Dispose() => SDL_DestroyAudioStream((SDL_AudioStream*)opening.GetAwaiter().GetResult());

    private nint Open()
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"The game runs without sound: {SDL_GetError()}");
        }

        Apply((nint)stream, isPaused);
        return (nint)stream;
    }

    private static void Apply(nint stream, bool paused)
    {
        if (stream != 0)
        {
            _ = paused ? SDL_PauseAudioStreamDevice((SDL_AudioStream*)stream) : SDL_ResumeAudioStreamDevice((SDL_AudioStream*)stream);
        }
    }

    /// <summary>Where there is no sound card, Linux's sound library fills the terminal with complaints.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint context, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockLength];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= BlockLength)
        {
            var length = Math.Min(left, BlockLength);
            Mixer.Mix(new Span<float>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
        }
    }
}
