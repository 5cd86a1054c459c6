namespace Overpaint.Engine.UI;

/// <summary>A change to how a node and its children are drawn, which leaves their layout and their hit areas alone.</summary>
public struct UiLook()
{
    /// <summary>About the middle of the node's rectangle.</summary>
    public Vector2 Scale = Vector2.One;
    public Vector2 Offset;
    public Color Tint = Color.White;

    /// <summary>How much brighter, from 0.</summary>
    public float Glow;

    public void Fade(float alpha) => Tint = Tint.WithAlpha(Tint.A * alpha);
}

/// <summary>A component that changes its node's <see cref="UiLook"/>.</summary>
public interface IUiEffect
{
    void Apply(ref UiLook look);
}
