using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.Looks;

/// <summary>Fills a gun with its team's paint, and rings it with a second outline while the player targets its owner.</summary>
public abstract class WeaponRenderer : Component
{
    protected static readonly PropertyId _selectOutlineScaleProp = "_OutlineScale2";

    public abstract void SetTeamColor(Team team);

    public void SetSelected() => SetOutline(1);

    public void SetUnSelected() => SetOutline(0);

    /// <summary><paramref name="share"/> of each part's selected width.</summary>
    protected abstract void SetOutline(float share);
}

/// <summary>The pistol is one mesh, whose second material is its paint.</summary>
public sealed class PistolRenderer : WeaponRenderer
{
    public required MeshRenderer MainRenderer { get; init; }
    public float SelectOutlineMainScale { get; init; } = 1;
    public float SelectOutlineLiquidScale { get; init; } = 1;

    public override void SetTeamColor(Team team) =>
        MainRenderer.Materials[1].Color = ColorContainer.Instance.GetGunColor(team);

    protected override void SetOutline(float share)
    {
        MainRenderer.Materials[0].Set(_selectOutlineScaleProp, SelectOutlineMainScale * share);
        MainRenderer.Materials[1].Set(_selectOutlineScaleProp, SelectOutlineLiquidScale * share);
    }
}

/// <summary>The roller shows neither team nor target.</summary>
public sealed class PaintRollerRenderer : WeaponRenderer
{
    public override void SetTeamColor(Team team) { }

    protected override void SetOutline(float share) { }
}
