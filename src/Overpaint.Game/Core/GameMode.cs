namespace Overpaint.Game.Core;

/// <summary>The kinds of match. Their numbers are saved.</summary>
public enum GameMode
{
    Tutorial,
    TeamBrawl,
    RoyalBattle,
}
