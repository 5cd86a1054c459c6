namespace Overpaint.Game.Core;

/// <summary>A side in a match. Which colour it wears is drawn afresh for each match.</summary>
public enum Team
{
    Team1,
    Team2,
    Team3,
    Team4,
    Team5,
    Team6,
    Team7,
    Team8,
    Team9,
    Team10,
    Team11,
    Team12,
    Neutral,
}
