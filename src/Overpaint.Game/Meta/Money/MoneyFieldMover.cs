/*
 * Moves the label between its hidden and shown positions over 0.3 s. Show and Hide restart the
 * slide from its fixed end, even in mid-move, and OnUpdate then advances it each frame.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Money;

/// <summary>Slides a money label in from the left and out again.</summary>
public sealed class MoneyFieldMover : Component
{
    private const float ShownX = 0;
    private const float HiddenX = -300;
    private const float Y = -25;
    private const float Duration = 0.3f;

    private float _startX;
    private float _targetX;
    private float _time;
    private bool _isMove;

    public required UiRect RectTransform { get; init; }

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;
        // Progress runs from 0 to 1: a 0.03 s frame adds 0.1, and the cap prevents overshoot.
        _time = MathF.Min(_time + Time.Delta / Duration, 1);
        RectTransform.AnchoredPosition = new Vector2(Scalar.Lerp(_startX, _targetX, KTween.OutSine(_time)), Y);
        // Cleared only after the final position is set.
        _isMove = _time < 1;
    }

    public void Show() => Slide(HiddenX, ShownX);

    public void Hide() => Slide(ShownX, HiddenX);

    private void Slide(float from, float to)
    {
        _startX = from;
        _targetX = to;
        _time = 0;
        _isMove = true;
        RectTransform.AnchoredPosition = new Vector2(from, Y);
    }
}
