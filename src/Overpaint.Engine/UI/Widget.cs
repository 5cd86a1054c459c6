namespace Overpaint.Engine.UI;

/// <summary>A piece of interface that takes up its node's rectangle.</summary>
public abstract class Widget : Component
{
    private UiRect? _rect;

    /// <summary>The node's rectangle, added on first use.</summary>
    public UiRect Rect => _rect ??= UiRect.Of(Node);
}
