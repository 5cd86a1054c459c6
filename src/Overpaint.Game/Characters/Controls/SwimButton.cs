/*
 * Scans the touches each update: one that begins inside the circle becomes the holder, and the
 * hold ends once that finger is gone or no longer down. EnableHint and SetHold both drive the
 * hint, so while it is enabled it hides during a hold and comes back on release.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Game.Characters.Controls;

/// <summary>A round button that reads the touches itself, so it is held even under other interface.</summary>
public sealed class SwimButton : Widget
{
    private bool _isHold;
    private int _holdFinger;
    private bool _enableHint;

    public required Node Hint { get; init; }

    public bool IsHold => _isHold;
    public bool IsEnable { get; private set; } = true;

    protected override void OnUpdate()
    {
        foreach (var touch in Pointers.All)
        {
            if (touch.Phase == PointerPhase.Began && Covers(touch.Position))
            {
                // A second finger that lands on the button takes over the hold, so lifting the
                // first no longer ends it.
                _holdFinger = touch.Id;
                SetHold(true);
            }
        }

        // A touch can vanish without ever being seen to end.
        if (_isHold && !(Pointers.TryGet(_holdFinger, out var finger) && finger.IsDown))
            SetHold(false);
    }

    public void EnableHint(bool enable)
    {
        _enableHint = enable;
        Hint.SetActive(enable && !_isHold);
    }

    public void EnableButton() => IsEnable = true;

    public void DisableButton() => IsEnable = false;

    private bool Covers(Vector2 pixel) =>
        Vector2.Distance(Rect.ScreenToLocal(pixel), Rect.Area.Center) < Rect.Height / 2;

    private void SetHold(bool isHold)
    {
        _isHold = isHold;
        if (_enableHint)
            Hint.SetActive(!isHold);
    }
}
