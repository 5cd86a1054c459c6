/*
 * Declares the types that code dealing with paint refers to: team colours, paintable surfaces,
 * their controller, water and liquid. Calls pass through without effect: methods without a result
 * have empty bodies, and those with one answer with a fixed value or with their own argument. The
 * only state is in a few properties and the two wobble fields, so the methods depend on no order
 * of calls.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Poison;

namespace Overpaint.Game.Paint;

// OUTLINE(render)
public readonly record struct PaintColor(Color Color, Color GlowColor, float GlowPower);

public readonly record struct LiquidColor(Color Color, Color UpColor, Color EdgeColor);

public readonly record struct InfoColor(Color BarColor, Color NameColor);

public readonly record struct PrepareColor(Color Inner, Color Outer);

public sealed class ColorContainer : MonoSingleton<ColorContainer>
{
    public bool EnableRGB { get; set; }

    public void RanndomizeColors(bool firstblue, bool useOldTeams) { }

    /// <summary>
    /// Returns the team it was given, so a lookup by the answer is a lookup by the team asked for.
    /// </summary>
    public Team GetRandomizedTeam(Team team) => team;

    /// <summary>
    /// Gives the default colour whatever the team or getOrigin, as the other colour getters here
    /// do, so their results can't tell two teams apart.
    /// </summary>
    public Color GetCharacterColor(Team team, bool getOrigin = false) => default;

    public Color GetGunColor(Team team, bool getOrigin = false) => default;

    public Color GetTowerColor(Team team) => default;

    public Color GetProgressColor(Team team) => default;

    public PaintColor GetPourColor(Team team, bool getOrigin = false) => default;

    public PaintColor GetSplashColor(Team team, bool getOrigin = false) => default;

    public LiquidColor GetLiquidColor(Team team, bool getOrigin = false) => default;

    public InfoColor GetInfoColor(Team team, bool getOrigin = false) => default;

    public PrepareColor GetPrepareColor(Team team, bool getOrigin = false) => default;

    public Color GetDeathPaintColor() => default;

    public Color GetDeafultOutlineColor() => default;

    public Color GetSecondOutlineColor() => default;
}

public class PaintableObject : Component, IPoisonRenderer
{
    public void Init() { }

    public void CacheObject() { }

    public void CreateTextures() { }

    public void DestroyTextures() { }

    /// <summary>
    /// Returns null under a type that isn't nullable, so the compiler won't warn a caller that uses
    /// the result unchecked.
    /// </summary>
    public MeshRenderer GetRenderer() => null!;

    /// <summary>
    /// Hands the point back without moving it onto the surface, so the distance between the two is
    /// 0.
    /// </summary>
    public Vector3 GetPointOnObject(Vector3 position) => position;

    public void DrawByPistol(Team team, Vector3 position, Vector3 previous, float radius) { }

    public void DrawByPaintRoller(Team team, Vector3 start, Vector3 end, float radius) { }

    public void DrawBySniperRiffle(Team team, Vector3 start, Vector3 end, float radius) { }

    public void DrawByAutomaticRifle(Team team, Vector3 position, float radius) { }

    public void DrawByBazooka(Team team, Vector3 position, float radius) { }

    public void DrawByBloblobber(Team team, Vector3 position, float radius) { }

    public void DrawByDeath(Team team, Vector3 position, float radius) { }

    public void DrawByGrenadeGun(Team team, Vector3 position, float radius) { }

    public void DrawByMachineGun(Team team, Vector3 position, float radius) { }

    public void DrawByShotGun(Team team, Vector3 position, float radius) { }

    public void DrawWave(Vector3 position, Vector3 previous, float radius) { }

    public void PlayerSwimOnPlatform(Team team, Vector3 position, Vector3 previous) { }
}

public sealed class PaintablePlatform : PaintableObject
{
    /// <summary>
    /// Answers false for every team and point, so a branch that needs a swimmable spot isn't taken.
    /// </summary>
    public bool CanSwimOnPoint(Team team, Vector3 position) => false;
}

public sealed class PaintableController : MonoSingleton<PaintableController>
{
    /// <summary>
    /// Null until a handler is set, so it has to be invoked with a null check. Assigning with =
    /// replaces earlier handlers, where += keeps them.
    /// </summary>
    public Action<float[]>? OnPaintCalculated { get; set; }

    public void Init() { }

    public void EnablePainting() { }

    public void DisablePaintables() { }

    public void EnableWinHack(bool enable) { }

    public void AddPaintale(PaintableObject paintable) { }

    public void SetTeams(List<PlayerPoint> points) { }

    public void PaintDeadTeam(Team team, Vector3 position) { }
}

public sealed class ColorPainter
{
    public void SetGameMode(GameMode mode) { }
}

public sealed class PaintManager : MonoSingleton<PaintManager>
{
    /// <summary>
    /// Made together with the manager and never replaced, so it can be used without an Init call.
    /// </summary>
    public ColorPainter ColorPainter { get; } = new();
}

public sealed class Water : Component
{
    public void SetShadow(Texture? texture, Vector4 tiling) { }

    public void SetRandColor(bool randomizeColor) { }
}

public class Liquid : Component
{
    protected float _wobbleAmountX;
    protected float _wobbleAmountZ;

    /// <summary>
    /// Does nothing itself, so an override loses nothing by not calling the base.
    /// </summary>
    protected virtual void UpdateProps() { }
}
