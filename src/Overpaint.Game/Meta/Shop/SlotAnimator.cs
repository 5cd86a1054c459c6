/*
 * Drives a slot's scale from two timers that run from 0 to 1. Enabling the component starts the
 * spring from zero size, ShowSelectAnimation starts the hop, and OnUpdate advances one of them per
 * frame, the spring first.
 */
namespace Overpaint.Game.Meta.Shop;

/// <summary>A slot springs up when shown, and gives a little hop when picked.</summary>
public sealed class SlotAnimator : Component
{
    /// <summary>
    /// Rates are progress per second: 3 takes a third of a second, and the hop's 8 takes an eighth.
    /// </summary>
    private const float ShowRate = 3;
    private const float ShowOvershoot = 1.3f;
    private const float SelectRate = 8;
    private const float SelectHop = 0.07f;

    private float _showTime;
    private float _selectingTime;
    private bool _isShowScaling;
    private bool _isScaleSelecting;

    public bool IsAnimating => _isShowScaling || _isScaleSelecting;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.Zero;
        (_showTime, _isShowScaling) = (0, true);
    }

    public void ShowSelectAnimation()
    {
        // A click during either animation starts no new hop, so the scale does not jump.
        if (IsAnimating)
            return;
        (_selectingTime, _isScaleSelecting) = (0, true);
    }

    protected override void OnUpdate()
    {
        if (_isShowScaling)
        {
            _showTime = MathF.Min(_showTime + ShowRate * Time.Delta, 1);
            Node.LocalScale = new Vector3(KTween.OutBack(_showTime, ShowOvershoot));
            if (_showTime == 1)
                (_isShowScaling, Node.LocalScale) = (false, Vector3.One);
        }
        else if (_isScaleSelecting)
        {
            _selectingTime = MathF.Min(_selectingTime + SelectRate * Time.Delta, 1);
            Node.LocalScale = new Vector3(1 + SelectHop * KTween.JumpSine(_selectingTime));
            if (_selectingTime == 1)
                (_isScaleSelecting, Node.LocalScale) = (false, Vector3.One);
        }
    }
}
