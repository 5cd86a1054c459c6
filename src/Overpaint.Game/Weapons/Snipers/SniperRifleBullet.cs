/*
 * Deals the whole shot in one call. UpdatePoints stores the aim line beforehand, and Shoot then
 * gathers what lies in a box under it, sorts this by distance and goes through it in order.
 * Surfaces get a stripe, and other colliders go to CollisionController with this object as the
 * bullet. The two current damage figures are shared state that wears down with each reading, so
 * the order of the hits decides who gets the full damage.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>The sniper's shot: a thin box that hangs from the aim line. Each thing it damages weakens it for the next.</summary>
public sealed class SniperRifleBullet : Component, IWeaponBullet
{
    private const float HalfDepth = 7.5f;

    // The line ends exactly on a wall, where rounding alone would decide whether the box touches it.
    private const float Skin = 0.02f;

    /// <summary>
    /// Reused by every shot, which can therefore touch ten colliders at most, surfaces included.
    /// </summary>
    private readonly Collider[] _collidedObjects = new Collider[10];
    private Character _owner = null!;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private float _currentDamage;
    private float _currentDefalutDamage;

    public required Node Barrel { get; init; }
    public required LayerMask CollideLayer { get; init; }
    public required float DamageDecrease { get; init; }
    public required float MinDamage { get; init; }

    public float Distance => Vector3.Distance(_startPos, _endPos);

    public void SetOwner(Character owner) => _owner = owner;

    public void UpdatePoints(Vector3 point1, Vector3 point2) => (_startPos, _endPos) = (point1, point2);

    public void Shoot(float radius, float damage, float defaultDamage)
    {
        // Set afresh for each shot, because Weaken wore the figures down during the last one.
        _currentDamage = damage;
        _currentDefalutDamage = defaultDamage;

        // Half the length forward and HalfDepth down, so the top face lies on the barrel's axis.
        // For a line of 20 the centre is 10 along and 7.5 below, and the half length is 10.02.
        var centre = Barrel.Position + Barrel.Right * Distance * 0.5f - Barrel.Up * HalfDepth;
        var halfSize = new Vector3(Distance * 0.5f + Skin, HalfDepth, radius * 0.5f);
        var count = Collisions.OverlapBox(centre, halfSize, Barrel.Rotation, _collidedObjects, CollideLayer);
        var struck = _collidedObjects.AsSpan(0, count);
        // Has to precede the loop, so that the nearest is hit before the shot has weakened.
        SortNearestFirst(struck);

        foreach (var other in struck)
        {
            // Painting reads no damage, so a surface does not weaken the shot for those behind it.
            if (!CollisionController.IsSurface(other))
                CollisionController.BulletCollided(this, other);
            else if (CacheController.GetPaintedObject(other.Node) is { } surface)
            {
                surface.DrawBySniperRiffle(GetTeam(), _startPos, _endPos, radius);
                CollisionController.NotePaint(_owner, surface, _startPos, _endPos, radius);
            }
        }
    }

    /// <summary>Reading it weakens the shot.</summary>
    public float GetDamage() => Weaken(_currentDamage);

    /// <summary>Reading it weakens the shot.</summary>
    public float GetDefaultDamage() => Weaken(_currentDefalutDamage);

    public Character GetOwner() => _owner;

    public Team GetTeam() => _owner.Team;

    /// <summary>
    /// The argument is copied before the figures drop, so the caller gets the old value. From 100,
    /// with a DamageDecrease of 30 and a MinDamage of 20, four readings give 100, 70, 40 and 20.
    /// One reading of either figure lowers both.
    /// </summary>
    private float Weaken(float dealt)
    {
        _currentDamage = MathF.Max(_currentDamage - DamageDecrease, MinDamage);
        _currentDefalutDamage = MathF.Max(_currentDefalutDamage - DamageDecrease, MinDamage);
        return dealt;
    }

    // Ten at most, and equal distances keep their order.
    private void SortNearestFirst(Span<Collider> colliders)
    {
        for (var next = 1; next < colliders.Length; next++)
        {
            // Sinks each collider past the farther ones before it: squares of 9, 4, 1 become 4, 9,
            // 1 and then 1, 4, 9.
            for (var i = next; i > 0 && SquaredDistanceTo(colliders[i - 1]) > SquaredDistanceTo(colliders[i]); i--)
                (colliders[i - 1], colliders[i]) = (colliders[i], colliders[i - 1]);
        }
    }

    /// <summary>
    /// Squares sort the same as distances and spare the root. It measures to the collider's node,
    /// not to its nearest face.
    /// </summary>
    private float SquaredDistanceTo(Collider other) => Vector3.DistanceSquared(Node.Position, other.Node.Position);
}
