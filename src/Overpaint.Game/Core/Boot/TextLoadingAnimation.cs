/*
 * Adds up frame time and moves the label one text on whenever Frequency seconds have passed,
 * wrapping after the last.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.Boot;

/// <summary>Cycles the boot screen's label through its dots.</summary>
public sealed class TextLoadingAnimation : Component
{
    private static readonly string[] _loadText = ["加载中", "加载中.", "加载中..", "加载中..."];

    private int _index;
    private float _time;

    public required Label Text { get; init; }
    public float Frequency { get; init; } = 0.4f;

    protected override void OnUpdate()
    {
        _time = MathF.Min(_time + Time.Delta, Frequency);
        // Exact comparison works because Min yields Frequency itself once the time is up.
        if (_time != Frequency)
            return;
        _index = (_index + 1) % _loadText.Length;
        Text.Text = _loadText[_index];
        _time = 0;
    }
}
