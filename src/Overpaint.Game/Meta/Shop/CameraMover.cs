namespace Overpaint.Game.Meta.Shop;

/// <summary>Eases the menu camera aside while the shop is open, so that the character stands beside the panel.</summary>
public sealed class CameraMover : Component
{
    private Vector3 _startPos;
    private Vector3 _targetPos;
    private float _time;
    private bool _isMove;
    private bool _isAtShop;

    public required Vector3 DefaultPosition { get; init; }
    public required Vector3 ShopPosition { get; set; }
    public float MoveDuration { get; init; } = 0.35f;

    protected override void OnCreate() => Node.LocalPosition = DefaultPosition;

    public void MoveToShop()
    {
        _isAtShop = true;
        Move(DefaultPosition, ShopPosition);
    }

    public void MoveToDefault()
    {
        _isAtShop = false;
        Move(ShopPosition, DefaultPosition);
    }

    /// <summary>Re-frames the shop view, as when the window changes shape; a camera resting there follows at once.</summary>
    public void SetShopPosition(Vector3 position)
    {
        ShopPosition = position;
        if (_isMove)
        {
            if (_isAtShop)
                _targetPos = position;
            else
                _startPos = position;
        }
        else if (_isAtShop)
            Node.LocalPosition = position;
    }

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;
        _time = MathF.Min(_time + Time.Delta / MoveDuration, 1);
        Node.LocalPosition = Vector3.Lerp(_startPos, _targetPos, Math.Clamp(KTween.InOutSine(_time), 0, 1));
        if (_time == 1)
            _isMove = false;
    }

    private void Move(Vector3 from, Vector3 to) => (_startPos, _targetPos, _time, _isMove) = (from, to, 0, true);
}
