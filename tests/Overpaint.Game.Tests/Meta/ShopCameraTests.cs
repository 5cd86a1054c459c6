/*
 * Projects the edges of the shop's turntable onto the screen by hand and checks that they land in
 * the strip the shop panel leaves free. The camera fit gives a position for an aspect ratio, the
 * camera is moved there, and the same points are measured for screens from 4:3 to 21:9.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Meta.Shop;

namespace Overpaint.Game.Tests.Meta;

public sealed class ShopCameraTests : WorldTest
{
    private const float PanelShare = 0.615f;
    private const float StageWidth = 10.5f;

    [Theory]
    [InlineData(4f / 3)]
    [InlineData(16f / 9)]
    [InlineData(13f / 6)]
    [InlineData(21f / 9)]
    public void TheTurntableStandsWholeInTheStripBesideTheShop(float aspect)
    {
        var camera = new Node("Menu camera");
        camera.LocalEulerAngles = new Vector3(6, 0, 0);
        var lens = camera.Add(new Camera { FieldOfView = 30 });
        var mover = camera.Add(new CameraMover { DefaultPosition = new(0, 4.2f, -19.5f), ShopPosition = default });
        var fit = camera.Add(
            new ShopCameraFit
            {
                Camera = lens,
                Mover = mover,
                PanelShare = PanelShare,
                StageWidth = StageWidth,
            }
        );
        var at = fit.ShopPositionFor(aspect);
        camera.LocalPosition = at;

        // Where the menu view, tilted 6 degrees down from 19.5 away, meets the turntable's upright plane.
        var centre = new Vector3(0, 4.2f - 19.5f * MathF.Tan(float.DegreesToRadians(6)), 0);
        // Horizontal place on the screen, from -1 at the left edge to 1 at the right. Half of the
        // 30 degree view is 15, and the aspect turns that half height into a half width.
        float Across(Vector3 point)
        {
            var seen = point - at;
            var depth = Vector3.Dot(seen, camera.Forward);
            return Vector3.Dot(seen, camera.Right) / (depth * MathF.Tan(float.DegreesToRadians(15)) * aspect);
        }

        // The panel covers 61.5% of the width from the right, so the free strip runs from -1 to 1
        // - 1.23 = -0.23. Its middle is -0.615, which is why the centre is expected at
        // -PanelShare.
        var freeRight = 1 - 2 * PanelShare;
        Assert.InRange(Across(centre - new Vector3(StageWidth / 2, 0, 0)), -1, freeRight);
        Assert.InRange(Across(centre + new Vector3(StageWidth / 2, 0, 0)), -1, freeRight + 1e-4f);
        Assert.Equal(-PanelShare, Across(centre), 3);
    }
}
