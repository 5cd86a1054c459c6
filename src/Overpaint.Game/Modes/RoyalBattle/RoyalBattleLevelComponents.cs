using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;

namespace Overpaint.Game.Modes.RoyalBattle;

/// <summary>Hands a Royal Battle scene's level, poison circle and tokens to the level loader.</summary>
public sealed class RoyalBattleLevelComponents : LevelComponents
{
    public required RbTokenContainer RbTokenContainer { get; init; }
    public required PoisonController PoisonController { get; init; }

    protected override void OnCreate() => Data = this;
}
