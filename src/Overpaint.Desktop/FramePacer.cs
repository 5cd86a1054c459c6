using System.Diagnostics;

namespace Overpaint.Desktop;

/// <summary>Ties the fixed step to the real clock, whatever the display's rate.</summary>
public sealed class FramePacer
{
    private const int MostStepsPerFrame = 5;

    // On a 60 Hz display frames arrive a hair early or late. Without slack they would take 0 and 2 steps in turn.
    private const double Slack = 0.15;

    private long _last = Stopwatch.GetTimestamp();
    private double _owed;

    /// <summary>Sleeps until a step is due, and says how many are. Time beyond the most is dropped.</summary>
    public int WaitForSteps()
    {
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            _owed += Stopwatch.GetElapsedTime(_last, now).TotalSeconds * Time.StepsPerSecond;
            _owed = Math.Min(_owed, MostStepsPerFrame);
            _last = now;

            var due = (int)(_owed + Slack);
            if (due > 0)
            {
                _owed -= due;
                return due;
            }
            Thread.Sleep(1);
        }
    }
}
