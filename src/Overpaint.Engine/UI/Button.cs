namespace Overpaint.Engine.UI;

/// <summary>Clicks when a pointer is pressed and lifted on it. It brightens under the mouse and squashes while held.</summary>
public sealed class Button : Widget, IPressHandler, IUiEffect
{
    private const float HoverGlow = 0.14f;
    private const float HoverGrowth = 0.03f;
    private const float HoverSpeed = 10;
    private const float SpringStiffness = 900;
    private const float SpringDamping = 26;
    private static readonly Vector2 Squash = new(-0.03f, -0.12f);

    private bool _isHeld;
    private float _hover;
    private float _squash;
    private float _squashSpeed;

    public Action? Clicked { get; set; }

    /// <summary>When false it ignores the pointer, but still blocks it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Marks a back, close or settings button: Esc presses the topmost one that could be clicked.</summary>
    public bool AnswersEscape { get; set; }

    /// <summary>False for a backdrop or another large target that should not brighten or squash.</summary>
    public bool Animates { get; set; } = true;

    /// <summary>Whether a click on its middle would press it now.</summary>
    public bool CanBeClicked => IsRunning && Interactable && Ui.Reaches(Rect.ScreenCentre, Node);

    public void Click() => Clicked?.Invoke();

    protected override void OnCreate() => UiRect.Of(Node);

    protected override void OnEnable() => Node.World.Own<UiSystem>().Buttons.Add(this);

    protected override void OnDisable()
    {
        Node.World.Own<UiSystem>().Buttons.Remove(this);
        (_isHeld, _hover, _squash, _squashSpeed) = (false, 0, 0, 0);
    }

    protected override void OnLateUpdate()
    {
        var isHovered = Interactable && Node.World.Own<UiSystem>().Hovered == Node;
        _hover = Scalar.MoveTowards(_hover, isHovered ? 1 : 0, HoverSpeed * Time.UnscaledDelta);
        var pull = SpringStiffness * ((_isHeld ? 1 : 0) - _squash) - SpringDamping * _squashSpeed;
        _squashSpeed += pull * Time.UnscaledDelta;
        _squash += _squashSpeed * Time.UnscaledDelta;
    }

    void IPressHandler.OnPress(UiPointer pointer) => _isHeld = Interactable;

    void IPressHandler.OnRelease(UiPointer pointer)
    {
        var isClick = _isHeld && Interactable && pointer.IsInside;
        _isHeld = false;
        if (isClick)
            Click();
    }

    void IUiEffect.Apply(ref UiLook look)
    {
        if (!Animates)
            return;

        look.Scale *= new Vector2(1 + HoverGrowth * _hover) + Squash * _squash;
        look.Glow += HoverGlow * _hover;
    }
}
