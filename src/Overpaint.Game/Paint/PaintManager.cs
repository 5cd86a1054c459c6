/*
 * Takes each weapon's hits, pairs them with that weapon's hardness and spread, and hands them to a
 * ColorPainter for paint and a WavePainter for waves. Init must run first, since it finds both
 * painters on the node, and marks are dropped until EnablePainting. Work then goes in two stages:
 * OnUpdate has the painters handle each step, and the render system's CatchingUp event calls
 * DrawQueued to draw what those steps left waiting. DisablePainting ends the intake and clears the
 * painters' surfaces.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>How a stamp spreads: from a share of its radius to all of it, over some seconds.</summary>
public readonly record struct SmoothDrawProperties(float SmoothDuration, float StartScale);

/// <summary>The brush of every weapon. It turns hits into stamps and waves, and flushes them once a frame.</summary>
public sealed class PaintManager : MonoSingleton<PaintManager>
{
    private WavePainter _wavePainter = null!;
    /// <summary>
    /// Gates new marks and the work of OnUpdate, but neither AddPaintable nor DrawQueued.
    /// </summary>
    private bool _isEnable;
    /// <summary>
    /// Holds the very renderer and delegate that were subscribed, so that removal reaches the same
    /// event without asking the world for it again. Null means that nothing is subscribed.
    /// </summary>
    private (RenderSystem Renderer, Action Draw)? _drawQueued;

    /// <summary>
    /// DrawData grows a stamp from StartScale to full size: with a radius of 2 and a StartScale of
    /// 0.25 it starts at 0.5 and is 1.25 wide in radius at half time. A duration of 0 or less takes
    /// it to full size on the first advance.
    /// </summary>
    public SmoothDrawProperties PistolSmoothProperties { get; init; }
    public float PistolHardness { get; init; }
    public SmoothDrawProperties MachineGunSmoothProperties { get; init; }
    public float MachineGunHardness { get; init; }
    public SmoothDrawProperties AutomaticRifleSmoothProperties { get; init; }
    public float AutomaticRifleHardness { get; init; }
    public SmoothDrawProperties ShotGunSmoothProperties { get; init; }
    public float ShotGunHardness { get; init; }
    public SmoothDrawProperties BazookaSmoothProperties { get; init; }
    public float BazookaHardness { get; init; }
    public SmoothDrawProperties GrenadeGunSmoothProperties { get; init; }
    public float GrenadeGunHardness { get; init; }
    public SmoothDrawProperties BloblobberSmoothProperties { get; init; }
    public float BloblobberHardness { get; init; }
    public SmoothDrawProperties DeathSmoothProperties { get; init; }
    public float DeathHardness { get; init; }
    public SmoothDrawProperties SniperSmoothProperties { get; init; }
    public float SniperHardness { get; init; }
    /// <summary>
    /// DrawData starts its progress at minus the delay and advances it by the frame time over the
    /// duration, so a delay counts in durations, not seconds: 0.5 with a duration of 0.2 seconds
    /// waits 0.1 seconds. With a duration of 0 there is no wait at all.
    /// </summary>
    public float SniperDelay { get; init; }
    /// <summary>
    /// Has no spread beside it, as the roller's line goes through DrawLine, which takes neither a
    /// spread nor a delay.
    /// </summary>
    public float RollerHardness { get; init; }

    public ColorPainter ColorPainter { get; private set; } = null!;

    public void Init()
    {
        ColorPainter = Node.Require<ColorPainter>();
        _wavePainter = Node.Require<WavePainter>();
        ColorPainter.Initialize();
        _wavePainter.Initialize();

        // Stamps wait for the picture, which shows them, and go down once however many steps it took.
        StopDrawingQueued();
        // Subscribed only after both painters are found and initialised, so that the event can't
        // reach a painter that is still null.
        _drawQueued = (World.Get<RenderSystem>(), DrawQueued);
        _drawQueued.Value.Renderer.CatchingUp += _drawQueued.Value.Draw;
    }

    protected override void OnDestroy() => StopDrawingQueued();

    /// <summary>
    /// Init calls this before it subscribes, or a second Init would leave two handlers and draw
    /// twice per event.
    /// </summary>
    private void StopDrawingQueued()
    {
        // The pattern matches only when there is a value, so a call before Init, or a second one
        // in a row, does nothing.
        if (_drawQueued is var (renderer, draw))
            renderer.CatchingUp -= draw;
        _drawQueued = null;
    }

    protected override void OnUpdate()
    {
        if (!_isEnable)
            return;
        ColorPainter.Draw();
        _wavePainter.DrawCombine();
    }

    /// <summary>Draws the stamps and waves that the steps since the last picture have queued.</summary>
    public void DrawQueued()
    {
        ColorPainter.DrawQueued();
        _wavePainter.DrawQueued();
    }

    public void EnablePainting() => _isEnable = true;

    /// <summary>
    /// Needs Init to have run, as both painters are null until then. Marks requested from now on
    /// are dropped, not kept for the next EnablePainting.
    /// </summary>
    public void DisablePainting()
    {
        _isEnable = false;
        ColorPainter.ClearPaintables();
        _wavePainter.ClearPaintables();
    }

    public void AddPaintable(PaintableRenderer paintable)
    {
        // Only a surface that asks for waves joins the wave painter, while paint is open to all of
        // them.
        if (paintable.DrawWaves)
            _wavePainter.AddPaintable(paintable);
        ColorPainter.AddPaintable(paintable);
    }

    /// <summary>
    /// Tests the enabled flag itself, so the weapon methods need to check only their own drawWave.
    /// The newer point comes first and the older one second.
    /// </summary>
    public void DrawWave(PaintableRenderer paintable, Vector3 pos, Vector3 previousPos, float radius)
    {
        if (_isEnable)
            _wavePainter.AddWawe(paintable, pos, previousPos, radius);
    }

    public void DrawPistolCircle(
        PaintableRenderer paintable,
        Vector3 position,
        Vector3 previousPosition,
        float radius,
        Color color,
        bool drawWave
    )
    {
        // The stamp is told to make no wave, because the pistol adds its own below, running from
        // the previous position to this one. Passing drawWave on would add a second, motionless
        // wave for the same hit.
        DrawCircle(paintable, position, radius, color, drawWave: false, PistolHardness, PistolSmoothProperties);
        if (drawWave)
            DrawWave(paintable, position, previousPosition, radius);
    }

    public void DrawSniperLine(
        PaintableRenderer paintable,
        Vector3 position1,
        Vector3 position2,
        float radius,
        Color color,
        bool drawWave
    )
    {
        if (_isEnable)
            ColorPainter.DrawLineSmooth(
                paintable,
                position1,
                position2,
                radius,
                SniperHardness,
                color,
                SniperDelay,
                SniperSmoothProperties,
                useY: false
            );
        // The ends are swapped against the line above, since DrawWave takes the end point first,
        // so the wave runs from position1 to position2. It is requested at once, while the paint
        // waits for SniperDelay.
        if (drawWave)
            DrawWave(paintable, position2, position1, radius);
    }

    public void DrawRollerLine(
        PaintableRenderer paintable,
        Vector3 position1,
        Vector3 pos2,
        float radius,
        Color color,
        bool drawWave
    )
    {
        // Unlike the sniper's line, this one passes useY as true and has no smoothing.
        if (_isEnable)
            ColorPainter.DrawLine(paintable, position1, pos2, radius, RollerHardness, color, useY: true);
        if (drawWave)
            DrawWave(paintable, pos2, position1, radius);
    }

    public void DrawMachineGunCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, MachineGunHardness, MachineGunSmoothProperties);

    public void DrawAutomaticRifleCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) =>
        DrawCircle(
            paintable,
            position,
            radius,
            color,
            drawWave,
            AutomaticRifleHardness,
            AutomaticRifleSmoothProperties
        );

    public void DrawShotGunCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, ShotGunHardness, ShotGunSmoothProperties);

    public void DrawBazookaCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, BazookaHardness, BazookaSmoothProperties);

    public void DrawGrenadeGunCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, GrenadeGunHardness, GrenadeGunSmoothProperties);

    public void DrawBloblobberCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, BloblobberHardness, BloblobberSmoothProperties);

    public void DrawDeathCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave
    ) => DrawCircle(paintable, position, radius, color, drawWave, DeathHardness, DeathSmoothProperties);

    /// <summary>
    /// Shared by the round stamps, which start to spread without a delay. The wave gets the centre
    /// as both of its ends, so it has a radius but no direction of travel.
    /// </summary>
    private void DrawCircle(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        Color color,
        bool drawWave,
        float hardness,
        SmoothDrawProperties smoothing
    )
    {
        if (_isEnable)
            ColorPainter.DrawCircleSmooth(paintable, position, radius, hardness, color, delay: 0, smoothing);
        if (drawWave)
            DrawWave(paintable, position, position, radius);
    }
}
