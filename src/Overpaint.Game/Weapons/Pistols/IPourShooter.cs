using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>What a unit of the paint stream may ask of the gun that threw it.</summary>
public interface IPourShooter
{
    /// <summary>True once for each stream: reading it clears it.</summary>
    bool IsFirstShoot { get; }

    /// <summary>Where the stream last met a floor.</summary>
    Vector3 GetPreviousShootPosition();

    void SetPreviousShootPosition(Vector3 position);

    Character GetOwner();

    Team GetTeam();

    Node GetTransform();

    /// <summary>A unit struck a target, or a surface if that is null; <paramref name="removeOld"/> cuts the stream there.</summary>
    void PaintUnitCollided(PaintUnit unit, Vector3 collidePoint, ITargetable? collideTarget, bool removeOld);

    void ReturnPaintUnit(PaintUnit unit);
}
