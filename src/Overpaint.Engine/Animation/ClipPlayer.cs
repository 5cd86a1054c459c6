namespace Overpaint.Engine.Animation;

/// <summary>
/// Plays one of its clips at a time, by name, on its node and the nodes below. When a clip ends or is stopped,
/// everything stays as the clip left it. Switching the player off stops it.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Animated
{
    private Pose[]? _poses;
    private int _current = -1;
    private int _nextEvent;
    private float _time;

    // Counts starts and stops, to notice when an event has interrupted the playback that raised it.
    private int _playback;

    /// <summary>Starts the first clip whenever the player is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _current >= 0;

    /// <summary>The name of the clip that is playing.</summary>
    public string? Playing => IsPlaying ? clips[_current].Name : null;

    private Pose[] Poses => _poses ??= Array.ConvertAll(clips, Bind);

    protected override void OnCreate() => _ = Poses;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && !IsPlaying)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Plays the first clip from its start.</summary>
    public void Play() => Play(clips[0].Name);

    /// <summary>
    /// Plays a clip from its start, or from <paramref name="from"/> seconds into it, even if it is playing already, and
    /// shows that frame at once. Events before that moment are not raised.
    /// </summary>
    public void Play(string name, float from = 0)
    {
        _current = IndexOf(name);
        _time = from;
        _nextEvent = clips[_current].Events.FindIndex(other => other.Time >= from) is var next and >= 0
            ? next
            : clips[_current].Events.Count;
        _playback++;
        Show();
    }

    public void Stop()
    {
        _current = -1;
        _playback++;
    }

    internal override void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        var clip = clips[_current];
        _time += seconds;
        Show();
        if (!RaiseEvents(clip) || _time < clip.Length)
            return;

        if (!clip.Loop)
        {
            Stop();
            return;
        }
        _time = clip.TimeAt(_time);
        _nextEvent = 0;
    }

    private void Show()
    {
        var (clip, pose) = (clips[_current], Poses[_current]);
        pose.Mix(clip, clip.TimeAt(_time), 1);
        pose.Apply();
    }

    /// <summary>Raises the events that are due, and says whether the same playback is still running.</summary>
    private bool RaiseEvents(Clip clip)
    {
        var playback = _playback;
        while (playback == _playback && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= _time)
            clip.Events[_nextEvent++].Call();
        return playback == _playback;
    }

    private Pose Bind(Clip clip)
    {
        var pose = new Pose(Node);
        pose.Bind(clip);
        return pose;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Name == name)
                return i;
        }
        throw new ArgumentException($"'{Node.Name}' has no clip '{name}'.");
    }
}
