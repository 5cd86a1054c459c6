using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>
/// The hero way's go-to-my-cups button: it pops up whenever the cup marker is scrolled out of view, its arrow points
/// toward the marker, and a tap glides the strip until the marker is in the middle of the screen, or as near as the strip's ends allow.
/// </summary>
public sealed class ContentFocus : Component
{
    private const float MoveSpeed = 5;
    private const float PopSpeed = 5;
    private const float PopAmplitude = 2.5f;
    private const float ArrowSide = 65;

    private Vector2 _startCupPanelPosition;
    private Vector2 _targetCupPanelPosition;
    private int _direction = 1;
    private float _decelerationRateSave;
    private float _arrowAnimationTime;
    private float _clickArrowAnimation;
    private float _time;
    private float _arrowLookDirection;
    private bool _isArrowChangeSide;
    private bool _isMoving;
    private bool _isArrowClick;

    /// <summary>The width W that the canvas is laid out for.</summary>
    public float CanvasScalerWidth { get; init; } = Canvas.ReferenceWidth;
    public required UiRect ButtonImage { get; init; }
    public required UiRect ArrowImage { get; init; }
    public required UiRect ActualCupPanel { get; init; }
    public required UiRect Content { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public float ArrowAnimationSpeed { get; init; } = 6;

    public bool IsMoving => _isMoving;

    protected override void OnCreate() => _decelerationRateSave = ScrollRect.Deceleration;

    protected override void OnUpdate()
    {
        var delta = Time.UnscaledDelta;
        if (_isMoving)
            Move(delta);
        if (_isArrowClick)
            Pop(delta);

        var p = ActualCupPanel.AnchoredPosition.X - HalfOsCanvas();
        var c = MathF.Abs(Content.AnchoredPosition.X);
        if (!ButtonImage.Node.ActiveSelf && (c <= p - HalfOsCanvas() || c >= p + HalfOsCanvas()))
        {
            ButtonImage.Node.SetActive(true);
            StartPop();
        }

        var side = p > c ? ArrowSide : -ArrowSide;
        if (side != _arrowLookDirection)
            (_isArrowChangeSide, _arrowAnimationTime) = (true, 0);
        _arrowLookDirection = side;
        if (_isArrowChangeSide)
            TurnArrow(delta, side);
    }

    /// <summary>Bound to the go-to-my-cups button.</summary>
    public void SetPadding()
    {
        _startCupPanelPosition = Content.AnchoredPosition;
        // A marker near either end of the strip cannot reach the middle: a glide past the end would spring back and
        // count as out of view, and bring the button straight back.
        _targetCupPanelPosition = new Vector2(
            Math.Clamp(-(ActualCupPanel.AnchoredPosition.X - HalfOsCanvas()), -ScrollRect.Range, 0),
            _startCupPanelPosition.Y
        );
        ScrollRect.Deceleration = 0;
        ScrollRect.Velocity = 0;
        _direction = 1;
        _isMoving = true;
        StartPop();
    }

    public float HalfOsCanvas() => CanvasScalerWidth * 0.5f;

    private void Move(float delta)
    {
        _time += delta * MoveSpeed;
        var x = Scalar.Lerp(
            _startCupPanelPosition.X,
            _targetCupPanelPosition.X,
            Scalar.Clamp01(Core.KTween.OutCirc(MathF.Min(_time, 1)))
        );
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
        if (_time < 1)
            return;
        _isMoving = false;
        ScrollRect.Deceleration = _decelerationRateSave;
        ButtonImage.Node.SetActive(false);
        _time = 0;
    }

    private void StartPop() => (_isArrowClick, _clickArrowAnimation) = (true, 0);

    private void Pop(float delta)
    {
        _clickArrowAnimation += delta * PopSpeed;
        var t = MathF.Min(_clickArrowAnimation, 1);
        ButtonImage.Node.LocalScale = Vector3.One * Core.KTween.OutBack(MathF.Abs(_direction - t), PopAmplitude);
        if (_clickArrowAnimation < 1)
            return;
        _isArrowClick = false;
        _direction = _direction == 1 ? 0 : 1;
    }

    private void TurnArrow(float delta, float side)
    {
        _arrowAnimationTime += delta * ArrowAnimationSpeed;
        var t = MathF.Min(_arrowAnimationTime, 2);
        var (x, scale) =
            t <= 1
                ? (-side, Core.KTween.OutBack(1 - t, PopAmplitude))
                : (side, Core.KTween.OutBack(t - 1, PopAmplitude));
        ArrowImage.AnchoredPosition = new Vector2(x, ArrowImage.AnchoredPosition.Y);
        ArrowImage.Node.LocalScale = new Vector3(x <= 0 ? scale : -scale, scale, 1);
        if (_arrowAnimationTime >= 2)
            _isArrowChangeSide = false;
    }
}
