namespace Overpaint.Engine.Physics;

/// <summary>
/// An upright capsule that moves its node through the scenery: it slides along walls, climbs ramps and small steps,
/// and stands still on a slope. Setting the node's position teleports it.
/// </summary>
public sealed class CapsuleController : CapsuleCollider
{
    /// <summary>The gap that it keeps to everything, so that rounding never puts it inside.</summary>
    public const float Skin = 0.02f;

    private const int MaxSlides = 5;

    // A motion this nearly parallel to a surface runs along it.
    private const float GrazingSine = 0.002f;

    private readonly List<NearbyPiece> _nearby = new(64);
    private Vector3 _frameMotion;
    private int _movedFrame = -1;

    /// <summary>The steepest ramp that it climbs, in degrees.</summary>
    public float SlopeLimit { get; init; } = 45;

    /// <summary>The highest step that it climbs, up to half its radius.</summary>
    public float StepHeight { get; init; } = 0.6f;

    /// <summary>The speed of all the moves of the latest frame together, so that a fall does not hide a walk.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the latest downward move ended on a floor.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves as far along a motion as the scenery allows.</summary>
    public void Move(Vector3 motion)
    {
        if (!Enabled || !float.IsFinite(motion.LengthSquared()))
            return;

        var capsule = Pieces[0];
        var physics = Node.World.Own<PhysicsWorld>();
        var reach = new Vector3(motion.Length() * 2 + capsule.Radius * 0.5f);
        physics.Colliders.GatherScenery(capsule.Min - reach, capsule.Max + reach, physics.LayersMetBy(this), _nearby);
        for (var i = _nearby.Count - 1; i >= 0; i--)
        {
            if (_nearby[i].Collider.Node.IsWithin(Node))
                _nearby.RemoveAt(i);
        }

        var escape = Escape(capsule);
        var moved = Slide(capsule.Moved(escape), motion, out var hasLanded);
        if (motion.Y < 0)
            IsGrounded = hasLanded;
        if (escape + moved != Vector3.Zero)
            Node.Position += escape + moved;

        _frameMotion = _movedFrame == Time.Frame ? _frameMotion + moved : moved;
        _movedFrame = Time.Frame;
        Velocity = Time.Delta > 0 ? _frameMotion / Time.Delta : Vector3.Zero;
    }

    /// <summary>The way out of whatever a teleport, a resize or moving scenery has left it in.</summary>
    private Vector3 Escape(in Convex capsule)
    {
        var escape = Vector3.Zero;
        foreach (var nearby in _nearby)
        {
            var here = capsule.Moved(escape);
            if (!Proximity.BoundsOverlap(here.Min, here.Max, nearby.Piece.Min, nearby.Piece.Max))
                continue;
            var gap = Proximity.Gap(here, nearby.Piece, out var normal);

            // The push is swept like any move, so that a low roof cannot press it through the floor.
            if (gap < Skin * 0.5f)
                escape += Slide(here, normal * MathF.Min(Skin - gap, capsule.Radius * 0.5f), out _);
        }
        return escape;
    }

    private Vector3 Slide(in Convex capsule, Vector3 motion, out bool hasLanded)
    {
        hasLanded = false;
        var floorCosine = MathF.Min(
            MathF.Cos(float.DegreesToRadians(SlopeLimit)),
            MathF.Max(1 - StepHeight / capsule.Radius, 0.5f)
        );
        var walk = motion with { Y = 0 };
        var isFall = walk == Vector3.Zero;
        var moved = Vector3.Zero;
        var previousNormal = Vector3.Zero;

        for (var i = 0; i < MaxSlides && motion.LengthSquared() > 1e-10f; i++)
        {
            var fraction = Cast(capsule.Moved(moved), motion, out var normal);
            moved += motion * fraction;
            if (fraction >= 1)
                break;
            motion *= 1 - fraction;

            if (normal.Y >= floorCosine)
            {
                // On a floor the fall ends and the walk goes on, rising with the ground at full speed.
                hasLanded = true;
                if (isFall)
                    break;
                motion.Y = -(motion.X * normal.X + motion.Z * normal.Z) / normal.Y;
            }
            else
            {
                // A walk treats a steep slope as an upright wall, or it would creep up it.
                var upright = (normal with { Y = 0 }).Normalized;
                if (!isFall && Vector3.Dot(motion, upright) < 0)
                    normal = upright;
                motion -= normal * Vector3.Dot(motion, normal);
            }

            if (Vector3.Dot(motion, previousNormal) < -Proximity.Tolerance)
            {
                var crease = Vector3.Cross(normal, previousNormal).Normalized;
                motion = crease * Vector3.Dot(motion, crease);
            }
            if (Vector3.Dot(motion, walk) < 0)
                break;
            previousNormal = normal;
        }
        return moved;
    }

    /// <summary>The fraction of a motion that is free, and the normal of what ends it.</summary>
    private float Cast(in Convex capsule, Vector3 motion, out Vector3 normal)
    {
        var min = capsule.Min + Vector3.Min(motion, Vector3.Zero) - new Vector3(Skin);
        var max = capsule.Max + Vector3.Max(motion, Vector3.Zero) + new Vector3(Skin);
        var grazing = -GrazingSine * motion.Length();
        var free = 1f;
        normal = Vector3.Zero;
        foreach (var nearby in _nearby)
        {
            if (
                Proximity.BoundsOverlap(min, max, nearby.Piece.Min, nearby.Piece.Max)
                && Proximity.Sweep(capsule, motion, nearby.Piece, Skin, out var fraction, out var away)
                && Vector3.Dot(motion, away) < grazing
                && (fraction < free || (fraction == free && away.Y > normal.Y))
            )
                (free, normal) = (fraction, away);
        }
        return free;
    }
}
