using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Prepare;

/// <summary>A staged character's name and flag, for a screen canvas.</summary>
public sealed class PrepareCharacterInfo : Component
{
    public required Label Name { get; init; }
    public required Picture Flag { get; init; }
    public required Picture Outline { get; init; }

    public void SetPlayerInfo(Sprite? flag, string name)
    {
        Flag.Sprite = flag;
        Name.ShowLiteral(name);
    }

    public void EnableOutline(bool enable) => Outline.Enabled = enable;
}
