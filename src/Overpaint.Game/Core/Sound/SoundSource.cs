/*
 * Gives a node a speaker of its own and replays it on request, with an optional least gap between
 * plays. Initialize has to come first, since it makes the speaker that Play and Stop use.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

/// <summary>Settings for one sound that a component plays itself, no more often than a delay allows.</summary>
public sealed class SoundSource
{
    private Speaker? _source;
    private float _playDelayTime;

    public float MaxDistance { get; init; } = 500;
    public float MinDistance { get; init; } = 2;
    public float Volume { get; init; } = 1;
    public bool Is3dSound { get; init; } = true;
    public bool Loop { get; init; }
    public bool UseDelay { get; init; }
    public float Delay { get; init; }

    public void Initialize(Node node, Sample clip)
    {
        _source = node.Add(
            new Speaker
            {
                Clip = clip,
                Loop = Loop,
                MaxDistance = MaxDistance,
                MinDistance = MinDistance,
                Volume = Volume,
                IsPositional = Is3dSound,
            }
        );
        // The gap also counts from here: with UseDelay and a Delay of 2, Play is refused until 2
        // have passed.
        _playDelayTime = Time.Now + Delay;
    }

    public void Play()
    {
        // A refused call is dropped, not queued, and does not extend the wait.
        if (UseDelay && Time.Now < _playDelayTime)
            return;
        _source?.Play();
        _playDelayTime = Time.Now + Delay;
    }

    public void Stop() => _source?.Stop();
}
