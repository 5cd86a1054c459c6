/*
 * Puts random rays, spheres and boxes to the physics and checks each answer against distances that
 * BruteForce measures over the yard's colliders. Each check draws one fresh case, asks Collisions,
 * and returns only whether the two agree, so the caller decides how many cases to run. The two
 * overlap checks write into one shared buffer, so a trial can answer only one query at a time. The
 * random helpers are static, which lets the timing runs draw the same spread of rays without a
 * trial.
 */
using Overpaint.Engine.Physics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>Random rays and overlaps, each answered by the physics and again by brute force.</summary>
internal sealed class QueryTrial(SandboxYard yard)
{
    public const float RayLength = 60;

    // Nearer to a surface than this, either answer is right.
    private const float Hair = 0.005f;

    /// <summary>
    /// The yard builds 29 colliders, so 64 slots hold any answer and a collider missing from it was
    /// not cut off by a full buffer.
    /// </summary>
    private readonly Collider[] _found = new Collider[64];

    public static Vector3 RandomPlace() =>
        new(
            Rng.Game.Range(-SandboxYard.Half, SandboxYard.Half),
            Rng.Game.Range(0.1f, 6),
            Rng.Game.Range(-SandboxYard.Half, SandboxYard.Half)
        );

    /// <summary>
    /// Flattening the height to a fifth keeps most rays near level, so they cross the yard instead
    /// of ending at once in the floor.
    /// </summary>
    public static Vector3 RandomDirection() => (Rng.Game.OnUnitSphere * new Vector3(1, 0.2f, 1)).Normalized;

    public bool RayAgrees()
    {
        var (origin, direction) = (RandomPlace(), RandomDirection());
        // A solid that already holds the origin is left out, so the march does not take it for a
        // hit that the ray missed.
        List<Collider> outside = [.. yard.Colliders.Where(collider => BruteForce.Distance(collider, origin) > 0)];
        var isHit = Collisions.Raycast(origin, direction, out var hit, RayLength, LayerMask.All);
        if (isHit && MathF.Abs(BruteForce.Distance(hit.Collider, hit.Point)) > Hair)
            return false;

        // Nothing may lie before the hit, unless the ray only grazes it.
        var end = isHit ? hit.Distance : RayLength;
        for (
            var along = 0f;
            BruteForce.March(outside, origin + direction * along, direction, end - along) is { } free;
            along += 0.01f
        )
        {
            along += free;
            var (before, after) = (
                origin + direction * (along - 0.02f),
                origin + direction * MathF.Min(along + 0.1f, end)
            );
            // A solid counts as missed only if the ray goes deeper into it than a hair, which lets
            // grazes pass. A sheet has no inside, so it needs the crossing test, kept more than 1
            // short of the end so that the sheet the ray did hit is not counted.
            if (BruteForce.Distance(outside, after) < -Hair || (along < end - 1 && PassesASheet(before, after)))
                return false;
        }
        return true;
    }

    public bool SphereAgrees()
    {
        var (centre, radius) = (RandomPlace(), Rng.Game.Range(0.5f, 12));
        var found = _found[..Collisions.OverlapSphere(centre, radius, _found, LayerMask.All)];
        // The comparison binds before the equality: a gap below zero must mean found, and any
        // other gap not found.
        return yard.Colliders.All(collider =>
            BruteForce.Distance(collider, centre) - radius is var gap
            && (MathF.Abs(gap) < Hair || gap < 0 == found.Contains(collider))
        );
    }

    public bool BoxAgrees()
    {
        var (centre, half) = (RandomPlace(), Vector3.Abs(Rng.Game.InsideUnitSphere) * 8 + new Vector3(0.2f));
        var rotation = Quaternion.AngleAxis(Rng.Game.Range(0f, 360), Rng.Game.OnUnitSphere);
        var found = _found[..Collisions.OverlapBox(centre, half, rotation, _found, LayerMask.All)];
        return yard.Colliders.All(collider =>
        {
            // Beyond the box's half diagonal no rotation can reach the collider, so here the
            // answer must be a plain no.
            if (BruteForce.Distance(collider, centre) > half.Length())
                return !found.Contains(collider);
            var gap = BruteForce.BoxGap(collider, centre, half, rotation, out var uncertainty);
            return found.Contains(collider) ? gap <= uncertainty + Hair : gap > 0;
        });
    }

    private bool PassesASheet(Vector3 from, Vector3 to) =>
        yard
            .Colliders.OfType<MeshCollider>()
            .Any(sheet =>
            {
                var plane = Plane.CreateFromVertices(sheet.Vertices[0], sheet.Vertices[1], sheet.Vertices[2]);
                var (before, after) = (Plane.DotCoordinate(plane, from), Plane.DotCoordinate(plane, to));
                // Opposite signs mean that the step crosses the sheet's endless plane. With 0.02
                // before and -0.1 after, the crossing lies 0.02 / 0.12, a sixth of the way along,
                // and the distance there tells whether it falls on the sheet itself.
                return before * after < 0
                    && BruteForce.Distance(sheet, Vector3.Lerp(from, to, before / (before - after))) < 1e-5f;
            });
}
