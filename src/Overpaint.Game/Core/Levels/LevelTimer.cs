/*
 * Counts a match down from a set duration and reports whole seconds and the end through two
 * callbacks. Register them with OnTimerUpdated and call SetDuration before StartTimer, which
 * reports the full time at once.
 */
namespace Overpaint.Game.Core.Levels;

/// <summary>The match clock.</summary>
public sealed class LevelTimer : Component
{
    private bool _isEnable;
    private float _currentTime;
    private float _duration;
    private int _timeInSeconds;
    private Action<int>? _onSecondsUpdated;
    private Action? _onTimerEnd;

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;

        _currentTime = MathF.Min(_currentTime + Time.Delta, _duration);
        // The cast drops the fraction, so a 60-second clock shows 59 from its first running frame,
        // and 0 for the whole last second.
        var secondsLeft = (int)(_duration - _currentTime);
        if (secondsLeft != _timeInSeconds)
        {
            _timeInSeconds = secondsLeft;
            _onSecondsUpdated?.Invoke(secondsLeft);
        }

        if (_currentTime < _duration)
            return;

        // Stopped before the callback, so that a restart made inside it stays in force.
        _isEnable = false;
        _onTimerEnd?.Invoke();
    }

    public void OnTimerUpdated(Action<int> onSecondsUpdated, Action onTimerEnd) =>
        (_onSecondsUpdated, _onTimerEnd) = (onSecondsUpdated, onTimerEnd);

    public void SetDuration(float duration)
    {
        _duration = duration;
        _timeInSeconds = (int)duration;
        _currentTime = 0;
    }

    public void StartTimer()
    {
        _isEnable = true;
        _onSecondsUpdated?.Invoke(_timeInSeconds);
    }

    /// <summary>
    /// Keeps the elapsed time, so StartTimer resumes from here unless SetDuration resets it.
    /// </summary>
    public void StopTimer() => _isEnable = false;

    /// <summary>Seconds left, or 0 while the clock is stopped.</summary>
    public float GetTimeToEnd() => _isEnable ? _duration - _currentTime : 0;
}
