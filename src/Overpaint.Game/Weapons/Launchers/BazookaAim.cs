using Overpaint.Game.Weapons.Aiming;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>Aims a rocket in a straight line, at a point a little above the ground.</summary>
public abstract class BazookaAim : GroundAim
{
    public required float EndPositionOffset { get; init; }

    public Vector3 EndPosition => _endPosition.AddY(EndPositionOffset);

    protected override void CalculateLine(LandingMarker marker) =>
        marker.Line.SetPositions([_startPosition, _endPosition]);
}

/// <summary>The one bazooka aim that has a marker.</summary>
public sealed class BazookaPlayerAim : BazookaAim;

/// <summary>Lent to a bot's bazooka for a match.</summary>
public sealed class BazookaBotAim : BazookaAim;
