/*
 * Scales its node between nothing and full size on one timer, with at most one of the two
 * direction flags set. Show and Hide restart the timer and choose the direction; OnUpdate follows
 * the curve and clears both flags at the end.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Menu;

/// <summary>Pops a menu button out of the way while the shop is open, and back in with an overshoot.</summary>
public sealed class ButtonAnimator : Component
{
    private const float Overshoot = 1.2f;

    private Button? _button;
    private float _scaleTime;
    private bool _isShow;
    private bool _isHide;

    public float ScaleDuration { get; init; } = 0.2f;

    protected override void OnCreate() => _button = Node.Get<Button>();

    public void Show() => (_scaleTime, _isShow, _isHide) = (0, true, false);

    public void Hide()
    {
        _scaleTime = 0;
        // Presses are blocked as soon as hiding starts, but allowed again only once showing has
        // finished.
        if (_button != null)
            _button.Interactable = false;
        (_isShow, _isHide) = (false, true);
    }

    protected override void OnUpdate()
    {
        if (!_isShow && !_isHide)
            return;
        // Progress is a share of the duration: a frame of 0.05 seconds at the default 0.2 adds a
        // quarter.
        _scaleTime = MathF.Min(_scaleTime + Time.Delta / ScaleDuration, 1);
        var scale = _isShow ? KTween.OutBack(_scaleTime, Overshoot) : 1 - KTween.InBack(_scaleTime, Overshoot);
        Node.LocalScale = new Vector3(scale);
        if (_scaleTime != 1)
            return;
        if (_isShow && _button != null)
            _button.Interactable = true;
        (_isShow, _isHide) = (false, false);
    }
}
