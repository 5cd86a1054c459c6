/*
 * Opens a stereo float stream on the default output and lets SDL pull sound through it: the
 * constructor hands over a handle to a new mixer, and Feed turns it back into that mixer whenever
 * SDL asks for bytes. Mixer stays null if any step of opening fails.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Overpaint.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Overpaint.Desktop;

/// <summary>Plays a mixer through the default output, from the sound card's own thread.</summary>
public sealed unsafe class SoundCard : IDisposable
{
    /// <summary>
    /// Counted in floats, so two channels make it 512 frames, or 4096 bytes.
    /// </summary>
    private const int ChunkLength = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public SoundCard()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var mixer = new Mixer();
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Sample.Rate,
        };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)_mixer);
        if (_stream is not null && SDL_ResumeAudioStreamDevice(_stream))
            Mixer = mixer;
    }

    /// <summary>Null on a machine with nothing to play on; the game then runs silently.</summary>
    public Mixer? Mixer { get; }

    public void Dispose()
    {
        // The stream goes first, because Feed needs the handle for as long as SDL may call it.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        if (_mixer.IsAllocated)
            _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var chunk = stackalloc float[ChunkLength];
        // Only whole chunks are put: a request for 5000 bytes takes two passes and queues 8192.
        for (; wantedBytes > 0; wantedBytes -= ChunkLength * sizeof(float))
        {
            mixer.Fill(new Span<float>(chunk, ChunkLength));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkLength * sizeof(float));
        }
    }
}
