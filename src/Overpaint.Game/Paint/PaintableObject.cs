/*
 * Turns a hit on a surface into two results: paint drawn on its textures by the shared
 * PaintManager, and a claim on floor cells. A DrawBy method sends the renderer, radius and team's
 * mask colour to its own brush, then calls MarkCircle or MarkLine, which do nothing here and which
 * floors override; the roller stops after the brush. The pistol alone also paints neighbouring
 * surfaces, found by a physics query and looked up in CacheController. Init must run before any
 * drawing, since it fetches the renderer and bounds that the brushes rely on.
 */
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Poison;

namespace Overpaint.Game.Paint;

/// <summary>A surface that takes paint. Each kind of hit picks its brush here; floors add waves and coverage.</summary>
public abstract class PaintableObject : Component, IPoisonRenderer
{
    private const float SurfaceLift = 0.01f;

    /// <summary>
    /// Refilled by every pistol hit. Its length caps a query at three colliders, and this surface's
    /// own can take one of those places, leaving room for two neighbours.
    /// </summary>
    private readonly Collider[] _nearColliders = new Collider[3];
    private Bounds _bounds;

    /// <summary>The surfaces that a pistol hit may spill onto.</summary>
    public LayerMask NearLayer { get; init; } = LayerMask.Of(Layers.PaintablePlatform, Layers.PaintableEnvironment);

    /// <summary>
    /// Null until Init has run, despite its type.
    /// </summary>
    public PaintableRenderer PaintableRenderer { get; private set; } = null!;

    protected static PaintManager Brushes => PaintManager.Instance;

    /// <summary>Whether hits also make waves.</summary>
    protected virtual bool Ripples => false;

    public MeshRenderer GetRenderer() => PaintableRenderer.GetRenderer();

    public virtual void Init()
    {
        _bounds = Node.Require<MeshRenderer>().Bounds;
        PaintableRenderer = Node.Require<PaintableRenderer>();
        PaintableRenderer.Init();
    }

    public virtual void CacheObject() => CacheController.AddPaintedObject(Node, this);

    public void CreateTextures() => PaintableRenderer.CreateTextures();

    public void DestroyTextures() => PaintableRenderer.DestroyTextures();

    /// <summary>
    /// Clamps the point to the bounds, then lifts it along world up, whichever way the surface
    /// faces. On a wide floor whose top is at height 0, a hit at (3, 0.4, 5) becomes (3, 0.01, 5).
    /// </summary>
    public Vector3 GetPointOnObject(Vector3 position) => _bounds.ClosestPoint(position) + Vector3.Up * SurfaceLift;

    public virtual void DrawWave(Vector3 position, Vector3 previousPosition, float radius) { }

    public virtual void PlayerSwimOnPlatform(Team team, Vector3 position, Vector3 previousPosition) { }

    public void DrawByPistol(Team team, Vector3 position, Vector3 previousPosition, float radius)
    {
        Brushes.DrawPistolCircle(
            PaintableRenderer,
            GetPointOnObject(position),
            GetPointOnObject(previousPosition),
            radius,
            ColorOf(team),
            Ripples
        );
        // The marks and the neighbours get the hit point as it came; only this surface's own brush
        // gets the clamped one.
        MarkCircle(team, position, radius);
        PaintNearByPistol(team, position, previousPosition, radius);
    }

    /// <summary>
    /// Uses the points as given and looks for no neighbours itself: two surfaces within reach of
    /// each other would otherwise call back and forth without end.
    /// </summary>
    public void DrawAsNearByPistol(Team team, Vector3 position, Vector3 previousPosition, float radius)
    {
        Brushes.DrawPistolCircle(PaintableRenderer, position, previousPosition, radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawBySniperRiffle(Team team, Vector3 position1, Vector3 position2, float radius)
    {
        Brushes.DrawSniperLine(PaintableRenderer, position1, position2, radius, ColorOf(team), Ripples);
        MarkLine(team, position1, position2, radius);
    }

    /// <summary>A roller's stroke is only for show: it claims no floor.</summary>
    public void DrawByPaintRoller(Team team, Vector3 position1, Vector3 position2, float radius) =>
        Brushes.DrawRollerLine(PaintableRenderer, position1, position2, radius, ColorOf(team), Ripples);

    public void DrawByMachineGun(Team team, Vector3 position, float radius)
    {
        Brushes.DrawMachineGunCircle(PaintableRenderer, GetPointOnObject(position), radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawByAutomaticRifle(Team team, Vector3 position, float radius)
    {
        Brushes.DrawAutomaticRifleCircle(PaintableRenderer, GetPointOnObject(position), radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawByShotGun(Team team, Vector3 position, float radius)
    {
        Brushes.DrawShotGunCircle(PaintableRenderer, GetPointOnObject(position), radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    /// <summary>
    /// Passes the point unclamped, unlike the machine gun, automatic rifle and shotgun, so a burst
    /// centred off the surface keeps its true distance from it.
    /// </summary>
    public void DrawByBazooka(Team team, Vector3 position, float radius)
    {
        Brushes.DrawBazookaCircle(PaintableRenderer, position, radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawByGrenadeGun(Team team, Vector3 position, float radius)
    {
        Brushes.DrawGrenadeGunCircle(PaintableRenderer, position, radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawByBloblobber(Team team, Vector3 position, float radius)
    {
        Brushes.DrawBloblobberCircle(PaintableRenderer, position, radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    public void DrawByDeath(Team team, Vector3 position, float radius)
    {
        Brushes.DrawDeathCircle(PaintableRenderer, position, radius, ColorOf(team), Ripples);
        MarkCircle(team, position, radius);
    }

    protected virtual void MarkCircle(Team team, Vector3 position, float radius) { }

    protected virtual void MarkLine(Team team, Vector3 from, Vector3 to, float radius) { }

    private static Color ColorOf(Team team) => ColorContainer.Instance.GetTeamPaintMaskColor(team);

    private void PaintNearByPistol(Team team, Vector3 position, Vector3 previousPosition, float radius)
    {
        // Only the first count entries belong to this hit; those after them may be left over from
        // an earlier one.
        var count = Collisions.OverlapSphere(position, radius, _nearColliders, NearLayer);
        foreach (var collider in _nearColliders.AsSpan(0, count))
        {
            // This surface is already painted, so its own collider is skipped. A neighbour with no
            // cached object gives null and is passed over.
            if (collider.Node != Node)
                CacheController
                    .GetPaintedObject(collider.Node)
                    ?.DrawAsNearByPistol(team, position, previousPosition, radius);
        }
    }
}

/// <summary>A wall or prop: it takes paint, but makes no waves and counts for no team.</summary>
public sealed class PaintableEnvironment : PaintableObject;
