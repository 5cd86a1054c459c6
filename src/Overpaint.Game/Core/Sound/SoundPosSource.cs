using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

/// <summary>A pooled sound with a place in the world. A one-shot goes back by itself; a loop when it is stopped.</summary>
public sealed class SoundPosSource : Component
{
    private Node? _defaultParent;
    private Action<SoundPosSource>? _onComplete;
    private float _endTime;
    private bool _isPlay;
    private bool _loop;
    private bool _hasParent;

    public required Speaker Source { get; init; }

    /// <summary>Counts the sounds played here, so that a handle can tell whether its own is still the one.</summary>
    internal int Turn { get; private set; }

    protected override void OnUpdate()
    {
        if (_isPlay && !_loop && Time.Now >= _endTime)
            StopSound();
    }

    public void Init(Action<SoundPosSource> onComplete, Node parent)
    {
        _onComplete = onComplete;
        _defaultParent = parent;
    }

    public void PlaySound(Vector3 position, Sample clip, float volume, float pitch, bool loop, Node? parent)
    {
        Enabled = true;
        Source.Stop();
        Turn++;
        _endTime = Time.Now + clip.Length;
        _hasParent = parent is not null;
        if (_hasParent)
        {
            Node.SetParent(parent, keepWorldPose: false);
            Node.LocalPosition = Vector3.Zero;
        }
        else
        {
            Node.Position = position;
        }

        _loop = loop;
        (Source.Loop, Source.Clip, Source.Volume, Source.Pitch) = (loop, clip, volume, pitch);
        Source.Play();
        _isPlay = true;
    }

    public void StopSound()
    {
        // A sound that has ended is in the pool already, and must not go there twice.
        if (!_isPlay)
            return;
        _isPlay = false;
        Enabled = false;
        if (_hasParent)
            Node.SetParent(_defaultParent, keepWorldPose: false);
        Source.Stop();
        if (!IsDestroyed)
            _onComplete?.Invoke(this);
    }
}

/// <summary>One playing of a positional sound. Once that has ended it does nothing, whatever its source plays by then.</summary>
public readonly struct PlayingSound(SoundPosSource source)
{
    private readonly SoundPosSource? _source = source;
    private readonly int _turn = source.Turn;

    public void StopSound()
    {
        if (_source?.Turn == _turn)
            _source.StopSound();
    }
}
