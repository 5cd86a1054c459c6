/*
 * Lets the player hold a button to cut the roulette short. Enabling it schedules BeginShow, after
 * which OnUpdate grows the button in; a press widens the panel and OnUpdate fills the bar.
 * Releasing early resets the hold, while a full bar resets it, hides the button and calls
 * Spinner.OnFinish, which leads to the same reward as a full spin.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core;

namespace Overpaint.Game.Meta.Opening.Roulette;

/// <summary>Held down until its bar fills, it ends the roulette at once.</summary>
public sealed class SpinnerSkip : Widget, IPressHandler
{
    private const float ShowDelay = 0.2f;
    private const float ShowRate = 5;
    private const float ShowOvershoot = 1.5f;

    private float _timerLerp;
    private bool _isTimerStart;
    private float _scalingLerp;
    private bool _isScalingAnimation;

    public required Spinner Spinner { get; init; }
    public required UiRect BackgroundPanel { get; init; }
    public required Picture Filler { get; init; }
    public required float FillSpeed { get; init; }

    /// <summary>The panel's anchored x and its width, at rest and while held.</summary>
    public required Vector2 LeftCornerStart { get; init; }
    public required Vector2 LeftCornerFinish { get; init; }

    public bool IsHeld => _isTimerStart;

    // The roulette opens to spin, so its opening is the moment at which the button grows in.
    protected override void OnEnable() => OnSpinnerStart();

    protected override void OnDisable()
    {
        // A pending show would otherwise start the growth on a disabled button.
        CancelCall(BeginShow);
        _isScalingAnimation = false;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (_isScalingAnimation)
        {
            _scalingLerp += Time.Delta * ShowRate;
            Node.LocalScale = Vector3.One * KTween.OutBack(Scalar.Clamp01(_scalingLerp), ShowOvershoot);
            if (_scalingLerp >= 1)
                (_isScalingAnimation, Node.LocalScale) = (false, Vector3.One);
        }
        if (!_isTimerStart)
            return;
        // A FillSpeed of 2 fills the bar in half a second.
        _timerLerp += Time.Delta * FillSpeed;
        FillView(_timerLerp);
        if (_timerLerp < 1)
            return;
        // The hold is cleared before the roulette finishes, so the release that follows finds no
        // timer running and does nothing.
        OnButtonPush();
        Node.LocalScale = Vector3.Zero;
        Spinner.OnFinish();
    }

    public void OnPress(UiPointer pointer) => OnPointerDown();

    public void OnRelease(UiPointer pointer)
    {
        if (_isTimerStart)
            OnButtonPush();
    }

    public void OnPointerDown()
    {
        Place(LeftCornerFinish);
        _isTimerStart = true;
    }

    public void OnSpinnerStart()
    {
        Node.LocalScale = Vector3.Zero;
        // Dropping an earlier request keeps a single show pending when this is called again.
        CancelCall(BeginShow);
        CallAfter(BeginShow, ShowDelay);
    }

    public void FillView(float fillAmount) => Filler.Fill = fillAmount;

    public void OnButtonPush()
    {
        Place(LeftCornerStart);
        (_isTimerStart, _timerLerp) = (false, 0);
        FillView(0);
    }

    private void BeginShow() => (_scalingLerp, _isScalingAnimation) = (0, true);

    /// <summary>
    /// Changes only the horizontal place and width; the panel's y and height stay.
    /// </summary>
    private void Place(Vector2 corner)
    {
        BackgroundPanel.AnchoredPosition = new Vector2(corner.X, BackgroundPanel.AnchoredPosition.Y);
        BackgroundPanel.Size = new Vector2(corner.Y, BackgroundPanel.Size.Y);
    }
}
