using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Sliders;

/// <summary>The picture beside a slider: one for on and one for off.</summary>
public sealed class SliderIcon : Component
{
    public required Picture Image { get; init; }
    public required Sprite EnableSprite { get; init; }
    public required Sprite DisableSprite { get; init; }
    public bool IsEnable { get; private set; } = true;

    public void SetEnableIcon() => (IsEnable, Image.Sprite) = (true, EnableSprite);

    public void SetDisableIcon() => (IsEnable, Image.Sprite) = (false, DisableSprite);
}
