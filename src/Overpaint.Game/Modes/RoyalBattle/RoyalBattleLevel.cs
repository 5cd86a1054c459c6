using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Boxes;

namespace Overpaint.Game.Modes.RoyalBattle;

/// <summary>An island on which one character per spawn point fights for itself, among loot boxes.</summary>
public sealed class RoyalBattleLevel : Level
{
    private readonly List<RBBox> _rBLootBoxes = [];

    /// <summary>Seconds on the match clock, whose end decides nothing in this mode.</summary>
    public int LevelDuration { get; init; }

    public List<RBBox> RBLootBoxes => _rBLootBoxes;

    public override void Init()
    {
        CustomExtentions.FindObjects(Node, MovePoints);
        CustomExtentions.FindObjects(Node, _rBLootBoxes);
        base.Init();
    }
}
