/*
 * Turns the barrel to the handle's tilt, gathers the colliders in a box around the resulting
 * stroke, and paints those that are surfaces with a painted object in the cache.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons.Rollers;

/// <summary>Lays one stroke, from one end of the cylinder along the barrel's up axis, on every surface near it.</summary>
public sealed class RollerCollider : Component
{
    private const float BoxDrop = 2;

    /// <summary>
    /// Reused by every stroke, which can therefore reach ten colliders at most. Only the first
    /// count entries belong to the current query.
    /// </summary>
    private readonly Collider[] _collidedObjects = new Collider[10];
    private Character _owner = null!;

    public required Node Barrel { get; init; }
    public float Lenght { get; init; } = 5.1f;
    public required LayerMask CollideLayer { get; init; }

    public void SetOwner(Character owner) => _owner = owner;

    public void Paint(float radius, float rollerAngle)
    {
        // Has to precede the reading of Barrel.Up, which gives the stroke its direction.
        Barrel.LocalRotation = Quaternion.Euler(180, rollerAngle, 0);
        var start = Barrel.Position;
        var end = start + Barrel.Up * Lenght;
        // Lowered by BoxDrop so that the box reaches down to ground beneath the stroke.
        var centre = ((start + end) * 0.5f).AddY(-BoxDrop);

        var count = Collisions.OverlapBox(
            centre,
            new Vector3(2, Lenght, 6),
            Barrel.Rotation,
            _collidedObjects,
            CollideLayer
        );
        foreach (var other in _collidedObjects.AsSpan(0, count))
        {
            if (CollisionController.IsSurface(other) && CacheController.GetPaintedObject(other.Node) is { } surface)
            {
                surface.DrawByPaintRoller(_owner.Team, start, end, radius);
                CollisionController.NotePaint(_owner, surface, start, end, radius);
            }
        }
    }
}
