using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Weapons.Aiming;

/// <summary>The circle that shows the player where a blast will fall, and the line that leads to it.</summary>
public sealed class LandingMarker : Component
{
    /// <summary>The circle's scale for each unit of blast radius.</summary>
    public const float ScalePerRadius = 0.15f;

    public required MeshRenderer CircleRenderer { get; init; }
    public required RibbonLine Line { get; init; }
    public required Color CircleShootColor { get; init; }
    public required Color CircleRechargeColor { get; init; }
    public required Color LineShootColor { get; init; }
    public required Color LineRechargeColor { get; init; }

    /// <summary>The margin between the circle's centre and the edge of the view.</summary>
    public float CircleOffset { get; init; } = 2;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void Place(Vector3 position, float radius, bool canShoot)
    {
        CircleRenderer.Node.Position = position;
        CircleRenderer.Node.LocalScale = new Vector3(ScalePerRadius * radius, 1, ScalePerRadius * radius);
        CircleRenderer.Material.Color = canShoot ? CircleShootColor : CircleRechargeColor;
        Line.Material.Color = canShoot ? LineShootColor : LineRechargeColor;
    }

    /// <summary>Keeps a point on screen, given that the level camera looks toward -x with +z to its right.</summary>
    public Vector3 ClampToView(Vector3 point)
    {
        var camera = CamerasController.Cameras.LevelCamera;
        var depth = Vector3.Distance(point, camera.Node.Position);
        var bottomLeft = camera.ViewportToWorld(new Vector3(0, 0, depth));
        var bottomRight = camera.ViewportToWorld(new Vector3(1, 0, depth));
        var top = camera.ViewportToWorld(new Vector3(0.5f, 1, depth));
        point.X = MathF.Max(top.X + CircleOffset, MathF.Min(point.X, bottomLeft.X - CircleOffset));
        point.Z = MathF.Max(bottomLeft.Z - CircleOffset, MathF.Min(point.Z, bottomRight.Z + CircleOffset));
        return point;
    }
}
