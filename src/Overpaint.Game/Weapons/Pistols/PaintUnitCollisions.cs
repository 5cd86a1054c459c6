using Overpaint.Engine.Physics;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>Hands whatever enters a unit's trigger sphere to the hit router.</summary>
public sealed class PaintUnitCollisions : Component
{
    public required Collider Collider { get; init; }

    public void Init(PaintUnit paintUnit)
    {
        Collider.TriggerEntered += other => CollisionController.PaintUnitColided(paintUnit, other);
        EnableCollisions(false);
    }

    public void EnableCollisions(bool enable) => Collider.Enabled = enable;
}
