namespace Overpaint.Engine.Audio;

/// <summary>A small synthesiser: tones and filtered noise, layered on one track. Times are seconds, pitches hertz.</summary>
public sealed class Synth
{
    private const float Peak = 0.85f;
    private const float EdgeFade = 0.006f;
    private const float LoopOverlap = 0.06f;

    private readonly float[] _track;

    private Synth(int samples, int seed)
    {
        _track = new float[samples];
        Chance = new Rng(seed);
    }

    /// <summary>Seeded by the sound's name, so a sound is the same in every run.</summary>
    public Rng Chance { get; }
    public float Length => (float)_track.Length / Sample.Rate;

    /// <summary>The pitch that many semitones above middle C.</summary>
    public static float Note(float semitones) => 261.63f * MathF.Pow(2, semitones / 12);

    /// <summary>A sine that glides between two pitches and dies away; <paramref name="buzz"/> adds overtones.</summary>
    public Synth Tone(
        float at,
        float length,
        float from,
        float to,
        float gain = 1,
        float attack = 0.004f,
        float buzz = 0
    )
    {
        var phase = 0f;
        return Layer(
            at,
            length,
            t =>
            {
                phase = (phase + MathF.Tau * Glide(from, to, t) / Sample.Rate) % MathF.Tau;
                return MathF.Sin(phase + buzz * MathF.Sin(phase)) * gain * Envelope(t, attack / length);
            }
        );
    }

    /// <summary>A struck bar: a note with two short bright partials.</summary>
    public Synth Chime(float at, float semitones, float length = 0.35f, float gain = 1)
    {
        var pitch = Note(semitones);
        return Tone(at, length, pitch, pitch, gain)
            .Tone(at, length * 0.6f, pitch * 2, pitch * 2, gain * 0.3f)
            .Tone(at, length * 0.25f, pitch * 4, pitch * 4, gain * 0.12f);
    }

    /// <summary>A burst of noise through a band that glides; the more <paramref name="resonance"/>, the wetter.</summary>
    public Synth Noise(
        float at,
        float length,
        float from,
        float to,
        float gain = 1,
        float resonance = 1.5f,
        float attack = 0.004f
    )
    {
        var band = new BandFilter(resonance);
        return Layer(at, length, t => band.Pass(Hiss(), Glide(from, to, t)) * gain * Envelope(t, attack / length));
    }

    /// <summary>Steady noise for the whole track, whose band sways by some octaves at some rate.</summary>
    public Synth Flow(float pitch, float gain, float resonance, float swayOctaves, float swayRate)
    {
        var band = new BandFilter(resonance);
        return Layer(
            0,
            Length,
            t =>
                band.Pass(Hiss(), pitch * MathF.Pow(2, swayOctaves * MathF.Sin(MathF.Tau * swayRate * t * Length)))
                * gain
        );
    }

    internal static float[] Render(string name, float length, bool loops, Action<Synth> compose)
    {
        var count = (int)(length * Sample.Rate);
        var overlap = loops ? (int)(LoopOverlap * Sample.Rate) : 0;
        var synth = new Synth(count + overlap, name.Aggregate(17, (hash, letter) => hash * 31 + letter));
        compose(synth);

        var wave = synth._track[..count];
        if (loops)
        {
            // What runs over the end fades into the start, so that the joint cannot click.
            for (var i = 0; i < overlap; i++)
                wave[i] = Scalar.Lerp(synth._track[count + i], wave[i], (float)i / overlap);
        }
        else
        {
            var fade = (int)(EdgeFade * Sample.Rate);
            for (var i = 0; i < fade; i++)
                wave[count - 1 - i] *= (float)i / fade;
        }

        var level = Peak / MathF.Max(wave.Max(MathF.Abs), 1e-6f);
        return Array.ConvertAll(wave, value => value * level);
    }

    private Synth Layer(float at, float length, Func<float, float> voice)
    {
        var first = (int)(at * Sample.Rate);
        var count = (int)(length * Sample.Rate);
        for (var i = 0; i < count && first + i < _track.Length; i++)
            _track[first + i] += voice((float)i / count);
        return this;
    }

    private float Hiss() => Chance.Range(-2f, 2f);

    private static float Glide(float from, float to, float t) => from * MathF.Pow(to / from, MathF.Sqrt(t));

    private static float Envelope(float t, float attack) =>
        t < attack ? t / attack : MathF.Pow((1 - t) / (1 - attack), 2.5f);

    private sealed class BandFilter(float resonance)
    {
        private const float HighestStablePitch = 6000;

        private float _low;
        private float _band;

        public float Pass(float input, float pitch)
        {
            var step = 2 * MathF.Sin(MathF.PI * MathF.Min(pitch, HighestStablePitch) / Sample.Rate);
            _low += step * _band;
            _band += step * (input - _low - _band / resonance);
            return _band / MathF.Sqrt(resonance);
        }
    }
}
