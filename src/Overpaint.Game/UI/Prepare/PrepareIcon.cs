/*
 * Animates the waiting icon with two separate clocks, one for the circle and one for the dots,
 * both reset whenever it is enabled.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Prepare;

/// <summary>Stands in for a character that has not connected yet: a turning circle and a word that gathers dots.</summary>
public sealed class PrepareIcon : Component
{
    private static readonly string[] _waitingTexts = ["Waiting", "Waiting.", "Waiting..", "Waiting..."];

    private int _textIndex;
    private float _changeTextTime;
    private float _rotaionTime;

    public required Label Waiting { get; init; }
    public required Node CircleTransform { get; init; }
    public float ChangeTextFrequency { get; init; } = 0.3f;

    /// <summary>In turns a second.</summary>
    public float RotationSpeed { get; init; } = 1;

    protected override void OnEnable()
    {
        TurnTo(0);
        ShowText(0);
    }

    protected override void OnUpdate()
    {
        // Only the fraction of a turn is kept: 0.95 plus 0.1 goes on from 0.05.
        TurnTo((_rotaionTime + Time.Delta * RotationSpeed) % 1);
        _changeTextTime = MathF.Min(_changeTextTime + Time.Delta, ChangeTextFrequency);
        // The cap lets the clock meet the limit exactly. After index 3 comes (3 + 1) % 4, or 0,
        // the word without dots.
        if (_changeTextTime == ChangeTextFrequency)
            ShowText((_textIndex + 1) % _waitingTexts.Length);
    }

    private void TurnTo(float turn) =>
        (_rotaionTime, CircleTransform.LocalEulerAngles) = (turn, new(0, 0, -360 * turn));

    private void ShowText(int index) => (_textIndex, _changeTextTime, Waiting.Text) = (index, 0, _waitingTexts[index]);
}
