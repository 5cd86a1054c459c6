namespace Overpaint.Game.Weapons;

/// <summary>How a weapon's bearer looks for targets, and how far from them a bot likes to fight.</summary>
public sealed record AimProperties
{
    /// <summary>How far a bot looks for something to fight.</summary>
    public required float DetectDistance { get; init; }

    /// <summary>The top of the height band, relative to the shooter, in which targets count.</summary>
    public required float MaxYOffset { get; init; }

    /// <summary>The bottom of that band.</summary>
    public required float MinYOffset { get; init; }

    public required float MinFightDistance { get; init; }
    public required float MaxFightDistance { get; init; }

    /// <summary>The player turns fully onto a target that the aim stick points near.</summary>
    public bool AutoAim { get; init; }

    /// <summary>How far the player's target detector looks.</summary>
    public required float AutoAimDistance { get; init; }

    /// <summary>The gun pitches toward enemies above or below.</summary>
    public bool RotateUpDown { get; init; }
}
