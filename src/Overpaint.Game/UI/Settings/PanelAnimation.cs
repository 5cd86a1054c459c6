/*
 * Scales a panel up or down over time and reports when a close has finished. A subclass calls
 * StartOpening or StartClosing, OnUpdate moves the scale, and OnClosed then hides the node, so an
 * override must call the base to keep that.
 */
namespace Overpaint.Game.UI.Settings;

/// <summary>The grow and shrink of a settings panel, on the panel's own clock.</summary>
public abstract class PanelAnimation : Component
{
    private bool _isOpening;
    private bool _isClosing;
    private float _time;

    public float AnimationSpeed { get; init; } = 5;
    public abstract Vector3 OpenScale { get; }

    public bool IsMoving => _isOpening || _isClosing;

    /// <summary>
    /// Both starts reset the clock, so a panel reversed midway jumps to the beginning of the new
    /// move: an opening begins at scale zero.
    /// </summary>
    protected void StartOpening() => (_time, _isOpening, _isClosing) = (0, true, false);

    protected void StartClosing() => (_time, _isOpening, _isClosing) = (0, false, true);

    public virtual void OnClosed() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;
        // Capped at exactly 1 for the equality test below; at speed 5 a move takes about 0.2
        // seconds.
        _time = MathF.Min(_time + Time.Delta * AnimationSpeed, 1);
        Node.LocalScale = OpenScale * (_isOpening ? KTween.OutSine(_time) : 1 - KTween.InSine(_time));
        if (_time != 1)
            return;
        // Remembered, and the flags cleared, before OnClosed runs, so that an override can start a
        // new move without having it wiped.
        var closed = _isClosing;
        (_isOpening, _isClosing) = (false, false);
        if (closed)
            OnClosed();
    }
}
