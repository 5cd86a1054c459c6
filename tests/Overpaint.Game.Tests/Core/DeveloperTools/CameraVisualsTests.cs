/*
 * Checks two camera helpers against a headless renderer: a plane fitted over the main camera's
 * view, and a texture that carries another camera's picture onto a mesh. Both depend on the screen
 * size, so each test resizes the world before building its nodes. The plane is set up by a direct
 * call to Init, the texture by a flag that the next step picks up.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.DeveloperTools.Visuals;

namespace Overpaint.Game.Tests.Core.DeveloperTools;

public sealed class CameraVisualsTests : WorldTest
{
    public CameraVisualsTests() => World.Install(new RenderSystem(new HeadlessGraphics()));

    /// <summary>
    /// The scale is a tenth of the view's size at the plane. With near 0.3 and 60 degrees the
    /// height is 2 * 0.3001 * tan(30°) = 0.3465, giving Z 0.03465, and X is that times 1300 / 600.
    /// </summary>
    [Theory]
    [InlineData(1300, 600, 0.3f, 60, 0.0750806f, 0.0346526f)]
    [InlineData(800, 600, 1, 90, 0.2666933f, 0.20002f)]
    [InlineData(600, 1300, 0.3f, 60, 0.0159935f, 0.0346526f)]
    public void ThePlaneSitsJustBeyondTheNearPlaneAndCoversTheView(
        int width,
        int height,
        float near,
        float fieldOfView,
        float scaleX,
        float scaleZ
    )
    {
        World.Resize(width, height);
        var camera = new Node("Main camera").Add(
            new Camera
            {
                IsMain = true,
                Near = near,
                FieldOfView = fieldOfView,
            }
        );
        camera.Node.SetPose(new Vector3(4, 20, -6), Quaternion.Euler(60, 30, 0));
        var plane = new Node("Plane").Add<CameraPlane>();

        plane.Init();

        // The extra 0.0001 puts the plane past the near plane, where it is not clipped away.
        var expected = camera.Node.Position + camera.Node.Forward * (near + 0.0001f);
        Assert.Equal(0, Vector3.Distance(expected, plane.Node.Position), 0.00001f);
        // The plane's up side must point back at the camera, hence a dot product of -1.
        Assert.Equal(-1, Vector3.Dot(plane.Node.Up, camera.Node.Forward), 0.0001f);
        Assert.Equal(scaleX, plane.Node.LocalScale.X, 0.000001f);
        Assert.Equal(1, plane.Node.LocalScale.Y);
        Assert.Equal(scaleZ, plane.Node.LocalScale.Z, 0.000001f);
    }

    /// <summary>
    /// A custom height is the width times the screen's height over its width, cut down to a whole
    /// number: 333 * 600 / 800 = 249.75 gives 249. A width below 1 becomes 1, whose height of 0.75
    /// is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(1300, 600, false, 100, 1300, 600)]
    [InlineData(1300, 600, true, 650, 650, 300)]
    [InlineData(1300, 600, true, 100, 100, 46)]
    [InlineData(800, 600, true, 333, 333, 249)]
    [InlineData(800, 600, true, 1, 1, 0)]
    [InlineData(800, 600, true, -5, 1, 0)]
    public void ThePictureTakesTheScreensSizeOrAWidthOfItsOwnAndTheScreensShape(
        int screenWidth,
        int screenHeight,
        bool useCustomSize,
        int width,
        int textureWidth,
        int textureHeight
    )
    {
        World.Resize(screenWidth, screenHeight);
        var node = new Node("Screen in the world");
        node.Add(new MeshRenderer(null, new Material("toon")));
        var shown = node.Add(
            new CameraToPlaneTexture
            {
                CamToRender = new Node("Other camera").Add<Camera>(),
                Width = width,
                UseCustomSize = useCustomSize,
                InitNow = true,
            }
        );

        Step();

        var texture = shown.Texture!;
        Assert.Equal((textureWidth, textureHeight), (texture.Width, texture.Height));
        // The camera must draw into the very texture the material shows, so identity is compared,
        // not size.
        Assert.Same(texture, shown.CamToRender.Target);
        Assert.Same(texture, node.Get<MeshRenderer>()!.Material.GetTexture(PropertyId.MainTex));
        Assert.False(shown.InitNow);
    }
}
