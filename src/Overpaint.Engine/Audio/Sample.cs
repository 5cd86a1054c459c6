namespace Overpaint.Engine.Audio;

/// <summary>A mono sound of known length. Its waveform is made when first needed, so a silent run never pays for it.</summary>
public sealed class Sample(string name, float length, Action<Synth> compose, bool loops = false)
{
    public const int Rate = 44100;

    private readonly Lazy<float[]> _waveform = new(() => Synth.Render(name, length, loops, compose));

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;
    public float[] Waveform => _waveform.Value;
}
