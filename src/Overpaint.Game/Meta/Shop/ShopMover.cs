/*
 * Moves the panel between x = 0, where it is hidden, and x = -width, where it is open. Show and
 * Hide jump to their starting end and set the flags; OnUpdate eases the panel across and then
 * calls the callback for that direction.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Shop;

/// <summary>Slides the shop panel in from the right edge and out again.</summary>
public sealed class ShopMover : Widget
{
    private float _width;
    private float _startPos;
    private float _targetXpos;
    private float _time;
    private bool _isHide;
    private bool _isShow;
    private Action? _onShopShow;
    private Action? _onShopHide;

    public float MoveDuration { get; init; } = 0.35f;

    public bool IsMoving => _isShow || _isHide;

    protected override void OnCreate()
    {
        _width = Rect.Size.X;
        Place(0);
    }

    public void Init(Action onShopShow, Action onShopHide) => (_onShopShow, _onShopHide) = (onShopShow, onShopHide);

    public void Show() => Move(0, -_width, show: true);

    public void Hide() => Move(-_width, 0, show: false);

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;
        // Capping at 1 makes the end test below exact. With the default 0.35 s, a frame of 0.07 s
        // adds 0.2.
        _time = MathF.Min(_time + Time.Delta / MoveDuration, 1);
        Place(_startPos + (_targetXpos - _startPos) * Math.Clamp(KTween.OutSine(_time), 0, 1));
        if (_time != 1)
            return;
        // The callback is picked before the flags are cleared and called after, so it sees
        // IsMoving as false and may start the next move itself.
        var done = _isShow ? _onShopShow : _onShopHide;
        (_isShow, _isHide) = (false, false);
        done?.Invoke();
    }

    private void Move(float from, float to, bool show)
    {
        (_startPos, _targetXpos, _time) = (from, to, 0);
        (_isShow, _isHide) = (show, !show);
        Place(from);
    }

    private void Place(float x) => Rect.AnchoredPosition = new Vector2(x, 0);
}
