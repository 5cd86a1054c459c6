namespace Overpaint.Engine.Audio;

/// <summary>Plays one sound at a time: flat, or from its node's place in the world.</summary>
public sealed class Speaker : Component
{
    public Sample? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPositional { get; set; }

    /// <summary>Within this distance a positional sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance it gets no quieter.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>At 1, twice the distance is half the volume; more is steeper.</summary>
    public float Rolloff { get; set; } = 1;
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip; null until the mixer has been told.</summary>
    internal float? Playhead { get; set; }

    protected override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            Hearing.Current.Add(this);
    }

    public void Stop()
    {
        if (IsPlaying)
            Hearing.Current.Remove(this, letRing: false);
    }
}
