using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Feeds the mixer to the sound device, on the device's own thread. With no device the game is silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SamplesAtOnce = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public SoundOutput(Mixer mixer)
    {
        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream =
                SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        if (_stream is null)
            Log.Info($"Playing without sound: {SDL_GetError()}");
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Bytes = SamplesAtOnce * sizeof(float);
        var samples = stackalloc float[SamplesAtOnce];
        for (; bytesWanted > 0; bytesWanted -= Bytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, Bytes);
        }
    }
}
