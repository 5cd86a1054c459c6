using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Modes.TeamBrawl;

/// <summary>Hands a Team Brawl scene's level to the level loader.</summary>
public sealed class TeamBrawlLevelComponents : LevelComponents
{
    protected override void OnCreate() => Data = this;
}
