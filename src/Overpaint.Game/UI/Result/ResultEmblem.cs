using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Result;

/// <summary>The badge beside the result line: a bright cup for a win, the same cup gone dull for a loss.</summary>
public sealed class ResultEmblem : Component
{
    public required WinField Field { get; init; }
    public required Graphic Badge { get; init; }
    public required Graphic Cup { get; init; }
    public required Color WinBadge { get; init; }
    public required Color LossBadge { get; init; }
    public required Color LossCup { get; init; }

    protected override void OnUpdate()
    {
        Badge.Color = Field.Win ? WinBadge : LossBadge;
        Cup.Color = Field.Win ? Color.White : LossCup;
    }
}
