/*
 * Eases _touchAmount between 0 (up) and 1 (pressed) and derives the icon's tilt, the shadow and
 * the scale from it. Touch and UnTouch only set the goal, which OnUpdate approaches in a third of
 * a second at most; SetDeafult and SetTouch jump there at once. IsTouch and IsRealese record that
 * an end was reached, so that a caller can wait for it. Unscaled time drives it all.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Hints;

/// <summary>A pointing hand that presses and lets go, and taps by itself when left alone.</summary>
public sealed class Finger : Component
{
    private const float TouchSpeed = 3f;
    private const float TouchShrink = 0.1f;

    private static readonly Vector2 DefaultShadowPosition = new(0.8598247f, -21.38069f);
    private static readonly Vector2 TouchShadowPosition = new(4.675f, -21.38069f);
    private static readonly Vector3 TouchIconRotation = new(0f, 0f, 12.54f);
    private static readonly Vector3 TouchShadowRotation = new(0f, 0f, 4.48f);

    private float _touchAmount;
    private float _delayTime;
    private bool _isTouching;
    private bool _isRealese;
    private bool _isTouch;

    public required UiRect FingerIconTransform { get; init; }
    public required UiRect FingerShadowTransform { get; init; }
    public float DefaultScale { get; init; } = 1f;

    /// <summary>Idle seconds before a tap.</summary>
    public float Delay { get; init; }

    /// <summary>It has been fully pressed.</summary>
    public bool IsTouch => _isTouch;

    /// <summary>It has come fully up since the last press.</summary>
    public bool IsRealese => _isRealese;

    protected override void OnEnable() => _delayTime = 0f;

    protected override void OnUpdate()
    {
        var goal = _isTouching ? 1f : 0f;
        if (_touchAmount != goal)
        {
            _touchAmount = Scalar.MoveTowards(_touchAmount, goal, TouchSpeed * Time.UnscaledDelta);
            TouchAmountUpdated();
        }

        // Idle time counts only while the hand is fully up and no press is wanted.
        if (_isTouching || _touchAmount > 0f)
            return;

        _delayTime += Time.UnscaledDelta;
        if (_delayTime < Delay)
            return;

        _delayTime = 0f;
        // _isTouching stays false, so the next update eases the hand back up from here and redraws
        // it: the tap shows just its release.
        _touchAmount = 1f;
    }

    public void SetDeafult() => SnapTo(touching: false);

    public void SetTouch() => SnapTo(touching: true);

    public void Touch() => _isTouching = true;

    public void UnTouch() => _isTouching = false;

    private void SnapTo(bool touching)
    {
        _touchAmount = touching ? 1f : 0f;
        // The two flags are cleared only here, and a snap leaves exactly one of them set.
        _isTouching = _isTouch = touching;
        _isRealese = !touching;
        TouchAmountUpdated();
    }

    private void TouchAmountUpdated()
    {
        var pressed = Scalar.Clamp01(KTween.InOutSine(_touchAmount));
        FingerIconTransform.Node.LocalEulerAngles = TouchIconRotation * pressed;
        FingerShadowTransform.AnchoredPosition = Vector2.Lerp(DefaultShadowPosition, TouchShadowPosition, pressed);
        FingerShadowTransform.Node.LocalEulerAngles = TouchShadowRotation * pressed;
        Node.LocalScale = new Vector3(DefaultScale * (1f - TouchShrink * pressed));

        // The flags latch: once set they survive later movement, so a plain Touch does not clear
        // IsRealese.
        _isRealese |= _touchAmount == 0f;
        _isTouch |= _touchAmount == 1f;
    }
}
