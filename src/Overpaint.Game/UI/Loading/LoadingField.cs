/*
 * Shows a canvas whose text cycles through one, two and three dots until it is hidden. ShowText
 * sets the index, the timer and the label together, so each text gets a full interval.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Loading;

/// <summary>Covers the screen while a level loads or unloads.</summary>
public sealed class LoadingField : Component
{
    private static readonly string[] _loadingText = ["加载中.", "加载中..", "加载中..."];

    private int _currentIndex;
    private float _time;

    public required Label Text { get; init; }
    public required Canvas Canvas { get; init; }
    public float Frequency { get; init; } = 0.3f;
    public bool IsEnable { get; private set; }

    protected override void OnUpdate()
    {
        if (!IsEnable)
            return;

        // The clamp lets the time equal Frequency exactly; at the default 0.3 the three texts take
        // about 0.9 seconds.
        _time = MathF.Min(_time + Time.Delta, Frequency);
        if (_time == Frequency)
            ShowText((_currentIndex + 1) % _loadingText.Length);
    }

    public void ShowField()
    {
        // Starts from the first text before the canvas appears, so the text left from the last
        // loading is not seen.
        ShowText(0);
        IsEnable = true;
        Canvas.Node.SetActive(true);
    }

    public void HideField()
    {
        IsEnable = false;
        Canvas.Node.SetActive(false);
    }

    private void ShowText(int index) => (_currentIndex, _time, Text.Text) = (index, 0, _loadingText[index]);
}
