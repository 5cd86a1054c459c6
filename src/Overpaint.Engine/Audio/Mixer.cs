namespace Overpaint.Engine.Audio;

/// <summary>Sums the playing sounds into one stereo stream. The game steers it; the sound card's thread drains it.</summary>
public sealed class Mixer
{
    private const int VoiceCount = 48;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 0.00005f;

    // Gains glide over a few milliseconds, because a jump would click.
    private const float GainGlide = 0.004f;
    private const float Silence = 1e-8f;

    private readonly Lock _gate = new();
    private readonly Voice[] _voices = new Voice[VoiceCount];
    private float _limiter = 1;

    /// <summary>Fills a buffer with left and right samples in turn.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (ref var voice in _voices.AsSpan())
            {
                if (voice.Waveform is not null)
                    Mix(ref voice, stereo);
            }
        }

        foreach (ref var value in stereo)
        {
            _limiter = MathF.Min(_limiter + (1 - _limiter) * LimiterRecovery, Ceiling / MathF.Abs(value));
            value *= _limiter;
        }
    }

    /// <summary>Starts a voice for the owner. With every voice busy the sound is dropped; nobody would hear it.</summary>
    internal void Start(object owner, Sample sample, bool loops, Vector2 gain, float pitch)
    {
        var waveform = sample.Waveform;
        lock (_gate)
        {
            var free = Array.FindIndex(_voices, static voice => voice.Waveform is null);
            if (free >= 0)
                _voices[free] = new()
                {
                    Owner = owner,
                    Waveform = waveform,
                    Loops = loops,
                    Gain = gain,
                    WantedGain = gain,
                    Pitch = pitch,
                };
        }
    }

    internal void Steer(object owner, Vector2 gain, float pitch)
    {
        lock (_gate)
        {
            foreach (ref var voice in _voices.AsSpan())
            {
                if (voice.Owner == owner)
                    (voice.WantedGain, voice.Pitch) = (gain, pitch);
            }
        }
    }

    /// <summary>Fades the owner's voice out, or with <paramref name="letRing"/> leaves it to end by itself.</summary>
    internal void Release(object owner, bool letRing)
    {
        lock (_gate)
        {
            foreach (ref var voice in _voices.AsSpan())
            {
                if (voice.Owner == owner)
                    (voice.Owner, voice.WantedGain) = (null, letRing ? voice.WantedGain : Vector2.Zero);
            }
        }
    }

    private static void Mix(ref Voice voice, Span<float> stereo)
    {
        var wave = voice.Waveform!;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var index = (int)voice.Position;
            var value = Scalar.LerpUnclamped(
                wave[index],
                wave[(index + 1) % wave.Length],
                (float)(voice.Position - index)
            );
            voice.Gain += (voice.WantedGain - voice.Gain) * GainGlide;
            stereo[i] += value * voice.Gain.X;
            stereo[i + 1] += value * voice.Gain.Y;

            voice.Position += voice.Pitch;
            var hasEnded = voice.Position >= wave.Length;
            if ((hasEnded && !voice.Loops) || (voice.Owner is null && voice.Gain.LengthSquared() < Silence))
            {
                voice = default;
                return;
            }
            if (hasEnded)
                voice.Position %= wave.Length;
        }
    }

    private struct Voice
    {
        public object? Owner;
        public float[]? Waveform;
        public double Position;
        public float Pitch;
        public bool Loops;
        public Vector2 Gain;
        public Vector2 WantedGain;
    }
}
