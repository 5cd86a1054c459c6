namespace Overpaint.Game.Services.Analytics;

/// <summary>The clocks of a match and of its current stage, for the events that report how long they took.</summary>
public sealed class AnalitycTimer : Component
{
    private float _levelTime;
    private float _stageTime;
    private bool _isEnable;

    public float LevelTime => _levelTime;

    /// <summary>Reading it starts the next stage's clock.</summary>
    public float StageTime
    {
        get
        {
            var time = _stageTime;
            _stageTime = 0;
            return time;
        }
    }

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;
        _levelTime += Time.Delta;
        _stageTime += Time.Delta;
    }

    public void ResetTimer() => _levelTime = _stageTime = 0;

    public void StartTimer()
    {
        ResetTimer();
        _isEnable = true;
    }

    public void StopTimer() => _isEnable = false;
}
