namespace Overpaint.Engine.Audio;

/// <summary>Where the player's ears are and how loud everything is. Without a mixer, sounds run their course unheard.</summary>
public sealed class Hearing(Mixer? mixer) : WorldSystem
{
    private const float WidestPan = 0.6f;

    private readonly Mixer? _mixer = mixer;
    private readonly List<Speaker> _playing = new(64);
    private Node? _listener;
    private float _volume = 1;

    public Hearing()
        : this(null) { }

    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume
    {
        get => Current._volume;
        set => Current._volume = Scalar.Clamp01(value);
    }

    /// <summary>The node from which positional sounds are heard; its right is the right ear.</summary>
    public static Node? Listener
    {
        get => Current._listener;
        set => Current._listener = value;
    }

    public static bool IsAudible => Current._mixer is not null;

    internal static Hearing Current => World.Get<Hearing>();

    // Voices start here rather than in Play, so that a pitch or volume set straight after it counts from the start.
    protected internal override void OnStepEnd()
    {
        var isStill = World.Current.IsStandingStill;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var speaker = _playing[i];
            var gain = isStill && speaker.Loop ? Vector2.Zero : GainOf(speaker);
            var pitch = MathF.Max(speaker.Pitch, 0);
            if (speaker.Playhead is null)
                _mixer?.Start(speaker, speaker.Clip!, speaker.Loop, gain, pitch);
            else
                _mixer?.Steer(speaker, gain, pitch);

            speaker.Playhead = (speaker.Playhead ?? 0) + Time.UnscaledDelta * pitch;
            if (!speaker.Loop && speaker.Playhead >= speaker.Clip!.Length)
                Remove(speaker, letRing: true);
        }
    }

    internal void Add(Speaker speaker)
    {
        speaker.IsPlaying = true;
        speaker.Playhead = null;
        _playing.Add(speaker);
    }

    internal void Remove(Speaker speaker, bool letRing)
    {
        speaker.IsPlaying = false;
        _playing.Remove(speaker);
        _mixer?.Release(speaker, letRing);
    }

    private Vector2 GainOf(Speaker speaker)
    {
        var gain = speaker.Volume * _volume;
        if (!speaker.IsPositional || !_listener.Exists())
            return new(gain);

        var offset = speaker.Node.Position - _listener.Position;
        var distance = Scalar.Clamp(offset.Length(), speaker.MinDistance, speaker.MaxDistance);
        var falloff = MathF.Pow(speaker.MinDistance / distance, speaker.Rolloff);
        var pan = Vector3.Dot(offset.Normalized, _listener.Right) * WidestPan;
        return gain * falloff * new Vector2(MathF.Min(1 - pan, 1), MathF.Min(1 + pan, 1));
    }
}
