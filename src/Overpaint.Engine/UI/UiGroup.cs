namespace Overpaint.Engine.UI;

/// <summary>Fades or disables a node and everything under it.</summary>
public sealed class UiGroup : Widget, IUiEffect
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, controls inside still block the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    void IUiEffect.Apply(ref UiLook look) => look.Fade(Scalar.Clamp01(Alpha));
}
