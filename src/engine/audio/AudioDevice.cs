using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>The system's default speakers, fed from a mixer on SDL's audio thread.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int FramesAtOnce = 512;

    readonly Mixer mixer;
    GCHandle<Mixer> handle;
    SDL_AudioStream* stream;

    AudioDevice(Mixer mixer)
    {
        this.mixer = mixer;
        handle = new(mixer);
    }

    /// <summary>Opens the device, before the first sound is played. Where there is none, the game runs silent.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        AudioDevice device = new(mixer);
        if (device.Start())
            return device;

        Log.Info($"There will be no sound: {SDL_GetError()}");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        mixer.IsHeard = false;

        // Returns only once the callback has, so the handle is free to go.
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        handle.Dispose();
    }

    bool Start()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        SDL_AudioSpec format = new()
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Samples.Rate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(handle)
        );
        return mixer.IsHeard = stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var frames = stackalloc Vector2[FramesAtOnce];
        for (var left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= FramesAtOnce)
        {
            var count = Math.Min(left, FramesAtOnce);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(frames, count));
            SDL_PutAudioStreamData(stream, (nint)frames, count * sizeof(Vector2));
        }
    }
}
