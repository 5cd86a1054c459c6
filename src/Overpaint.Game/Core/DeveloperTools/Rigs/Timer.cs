namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>A countdown in whole seconds, kept both as a total and as hours, minutes and seconds.</summary>
public sealed class Timer : Component
{
    private const int DefaultSeconds = 60;
    private const int SecondsInMinute = 60;
    private const int SecondsInHour = 3600;

    private int _timerEndInSeconds;
    private int _seconds;
    private int _minutes;
    private int _hours;

    public int Seconds => _seconds;
    public int Minutes => _minutes;
    public int Hours => _hours;

    public void TimerStart() => TimerStart(DefaultSeconds);

    public void TimerStart(int second)
    {
        CancelCall(AddSecond);
        _timerEndInSeconds = second;
        _hours = second / SecondsInHour;
        _minutes = second % SecondsInHour / SecondsInMinute;
        _seconds = second % SecondsInMinute;
        CallEvery(AddSecond, 1, 1);
    }

    public void AddSecond()
    {
        _timerEndInSeconds--;
        _seconds--;
        SetTimeParametrs();
        if (_timerEndInSeconds <= 0)
            TimerFinished();
    }

    /// <summary>
    /// Borrows a minute for seconds that have run below zero, and then an hour for minutes that have; at the end of
    /// the count there is nothing left to borrow, and the parts stay where they are.
    /// </summary>
    public void SetTimeParametrs()
    {
        if (_seconds < 0 && (_minutes > 0 || _hours > 0))
        {
            _seconds = SecondsInMinute - 1;
            _minutes--;
        }
        if (_minutes < 0 && _hours > 0)
        {
            _minutes = SecondsInMinute - 1;
            _hours--;
        }
    }

    public int GetTimeToTimerFinish() => _timerEndInSeconds;

    public bool IsTimerActive() => _timerEndInSeconds > 0;

    public void ResetTimer() => _timerEndInSeconds = 0;

    public static string IntToString(int number) => number <= 9 ? "0" + number : number.ToString();

    private void TimerFinished()
    {
        CancelCall(AddSecond);
        _timerEndInSeconds = 0;
    }
}
