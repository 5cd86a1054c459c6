using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Meta.Shop;

/// <summary>
/// Places the shop view of the menu camera so that the turntable stands whole in the strip that the shop panel
/// leaves free. A narrow window leaves a narrow strip, so the camera steps back along its own axis there.
/// </summary>
public sealed class ShopCameraFit : Component
{
    private float _aspect;

    public required Camera Camera { get; init; }
    public required CameraMover Mover { get; init; }

    /// <summary>The share of the window's width that the open shop covers, from the right.</summary>
    public required float PanelShare { get; init; }

    /// <summary>The width of the world, centred on the turntable, that must stay in view.</summary>
    public required float StageWidth { get; init; }

    protected override void OnUpdate()
    {
        var aspect = Camera.Aspect;
        if (aspect == _aspect)
            return;
        _aspect = aspect;
        Mover.SetShopPosition(ShopPositionFor(aspect));
    }

    /// <summary>The camera's place for a window of this shape, looking at the same point as the menu view.</summary>
    public Vector3 ShopPositionFor(float aspect)
    {
        var forward = Vector3.Transform(Vector3.Forward, Node.LocalRotation);
        var right = Vector3.Transform(Vector3.Right, Node.LocalRotation);
        var menu = Mover.DefaultPosition;
        // Where the menu view's axis meets the turntable's upright plane.
        var reach = -menu.Z / forward.Z;
        var pivot = menu + forward * reach;

        var free = 1 - PanelShare;
        var tan = MathF.Tan(float.DegreesToRadians(Camera.FieldOfView) / 2);
        var distance = MathF.Max(reach, StageWidth / (2 * free * tan * aspect));
        // The free strip's centre lies PanelShare of a half-width left of the middle.
        var aside = PanelShare * distance * tan * aspect;
        return pivot - forward * distance + right * aside;
    }
}
