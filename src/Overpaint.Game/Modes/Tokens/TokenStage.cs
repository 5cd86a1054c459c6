namespace Overpaint.Game.Modes.Tokens;

/// <summary>Where a power token is in its short life.</summary>
public enum TokenStage
{
    Drop,
    Wait,
    Pick,
}
