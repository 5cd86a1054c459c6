using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Prepare;

/// <summary>The name and flag of a staged character, on a plate that fits them. In world units.</summary>
public sealed class PrepareInfoBar : Component
{
    private const float Padding = 0.67f;
    private const float Height = 0.345f;
    private const float FlagGap = 0.06f;
    private const float FlagRise = 0.026f;

    public required Label Name { get; init; }
    public required Picture Flag { get; init; }
    public required UiRect BackgroundTransform { get; init; }

    /// <summary>Marks the player's own bar.</summary>
    public required Node Outline { get; init; }

    protected override void OnEnable() => UpdateSize();

    protected override void OnDisable() => Outline.SetActive(false);

    public void SetPlayerInfo(Sprite? flag, string name)
    {
        Flag.Sprite = flag;
        Name.ShowLiteral(name);
    }

    public void ShowOutline() => Outline.SetActive(true);

    public void UpdateSize()
    {
        var width = Name.TextWidth;
        BackgroundTransform.Size = new Vector2(width + Padding, Height);
        Flag.Node.LocalPosition = new Vector3(width / 2 + FlagGap, FlagRise, 0);
    }
}
