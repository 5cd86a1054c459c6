using Overpaint.Game.Weapons.Aiming;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>Aims a grenade along an arc, which is flat at the least range and highest at the most.</summary>
public abstract class GrenadeGunAim : GroundAim
{
    private const float LeastHeight = 0.01f;

    private Parabaloid.ParabaloidSettings _arc;

    /// <summary>The points in the drawn arc.</summary>
    public required int PointsCount { get; init; }

    /// <summary>The arc's height at full range.</summary>
    public required float MaxHeight { get; init; }

    public Parabaloid.ParabaloidSettings GetPbSettings() => _arc;

    protected override void CalculatePath() => CalculateParabaloid();

    protected override void CalculateLine(LandingMarker marker)
    {
        Span<Vector3> points = stackalloc Vector3[PointsCount];
        for (var i = 0; i < PointsCount - 1; i++)
            points[i] = _arc.GetPositionOfTime((float)i / PointsCount);
        points[^1] = _endPosition;
        marker.Line.SetPositions(points);
    }

    private void CalculateParabaloid()
    {
        var distance = (_endPosition - _startPosition).IgnoreY().Length();
        var height = Math.Clamp(MaxHeight * (distance - _minDist) / (_maxDist - _minDist), LeastHeight, MaxHeight);
        _arc = new Parabaloid.ParabaloidSettings(_startPosition, _endPosition, height);
        StartAngle = Parabaloid.GetAngle(height, _arc.HeightDiff, _arc.Distance);
    }
}

/// <summary>The one grenade aim that has a marker.</summary>
public sealed class GrenadeGunPlayerAim : GrenadeGunAim;

/// <summary>Lent to a bot's grenade gun for a match.</summary>
public sealed class GrenadeGunBotAim : GrenadeGunAim;
