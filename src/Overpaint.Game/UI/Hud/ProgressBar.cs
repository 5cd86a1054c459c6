/*
 * Holds two sets of shares: SetFill stores the targets, and OnUpdate eases the drawn ones towards
 * them between Show and Hide. CurrentFillUpdated turns the drawn shares into overlapping fills.
 * UpdateTime works apart from these: it writes the clock and, in the last ten seconds, passes the
 * second to CountDown.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.Hud;

/// <summary>Each team's share of the paint, side by side in one bar, and the match clock.</summary>
public sealed class ProgressBar : Component
{
    public const int TeamCount = 4;
    private const float EaseSpeed = 5;
    private const int LastOneDigitSecond = 9;
    private const int LongestClock = 8;

    private readonly float[] _currentFill = new float[TeamCount];
    private readonly float[] _targetFill = new float[TeamCount];
    private bool _isEnable;

    /// <summary>One for each team, the first on top. Each is filled to the end of its team's segment.</summary>
    public required Picture[] Teams { get; init; }
    public required Label Timer { get; init; }
    public required CountDown CountDown { get; init; }

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;

        // A frame of 0.02 seconds closes a tenth of the gap; the clamp keeps a frame longer than
        // 0.2 seconds from overshooting.
        for (var i = 0; i < TeamCount; i++)
            _currentFill[i] += (_targetFill[i] - _currentFill[i]) * Scalar.Clamp01(Time.Delta * EaseSpeed);
        CurrentFillUpdated();
    }

    public void SetColors()
    {
        for (var i = 0; i < TeamCount; i++)
            Teams[i].Color = ColorContainer.Instance.GetProgressColor((Team)i);
    }

    public void Show(int teamsCount, int duration)
    {
        UpdateTime(duration);
        // Two teams give 0.5, 0.5, 0, 0. Setting both arrays makes the bar start there with no
        // easing.
        for (var i = 0; i < TeamCount; i++)
            _currentFill[i] = _targetFill[i] = i < teamsCount ? 1f / teamsCount : 0;
        CurrentFillUpdated();
        _isEnable = true;
    }

    public void Hide()
    {
        _isEnable = false;
        // The targets are kept, so GetMaxIndex still answers after the bar is hidden.
        Array.Clear(_currentFill);
        CurrentFillUpdated();
        CountDown.Disable();
    }

    /// <summary>
    /// Needs at least TeamCount entries, or Array.Copy throws.
    /// </summary>
    public void SetFill(float[] fill) => Array.Copy(fill, _targetFill, TeamCount);

    public void UpdateTime(int seconds)
    {
        // Minutes leaves out whole hours, so seconds should stay below 3600. An input of 65
        // becomes 1:05.
        var time = TimeSpan.FromSeconds(seconds);
        var minutes = IntToString.ConvertToStringNonAlloc(time.Minutes);
        var separator = time.Seconds <= LastOneDigitSecond ? ":0" : ":";
        Span<char> text = stackalloc char[LongestClock];
        text.TryWrite($"{minutes}{separator}{IntToString.ConvertToStringNonAlloc(time.Seconds)}", out var length);
        Timer.SetText(text[..length]);
        // A call in this range pops a digit, 0 included, so it should come once per second.
        if (time is { Minutes: 0, Seconds: <= LastOneDigitSecond })
            CountDown.ShowNum(time.Seconds);
    }

    public void CurrentFillUpdated()
    {
        // Shares of 0.3, 0.2, 0.4 and 0.1 give fills of 0.3, 0.5, 0.9 and 1; each picture covers
        // the start of those below it.
        var end = 0f;
        for (var i = 0; i < TeamCount; i++)
            Teams[i].Fill = end += _currentFill[i];
    }

    /// <summary>The team with the largest share; of equals, the last.</summary>
    public int GetMaxIndex()
    {
        var best = 0;
        for (var i = 1; i < TeamCount; i++)
        {
            // Compares the targets, so the answer does not lag behind with the easing.
            if (_targetFill[i] >= _targetFill[best])
                best = i;
        }

        return best;
    }
}
