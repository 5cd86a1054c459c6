/*
 * Sets out a table of exhibits and takes its picture at every window shape, then records the draw
 * calls. Play hands Build to the driver, which supplies the root that everything hangs from. Two
 * rows show ten shapes in one outlined material, and the front row shows other materials, mostly
 * on one ball, so that in each row only one thing varies. A small component on the camera resets
 * the field of view as the window's shape changes.
 */
using Overpaint.Content;
using Overpaint.Content.Materials;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Playtest.Scenarios;

/// <summary>Every shape of the mesh kit and every everyday material, lit, outlined and shadowed.</summary>
public static class ShapeGallery
{
    public static void Play(Driver driver)
    {
        driver.Stage("Shapes", Build);
        driver.ShotAtEveryShape("shapes");
        driver.Figure("shape_draw_calls", World.Get<RenderSystem>().DrawCalls);
    }

    private static void Build(Node root)
    {
        var camera = root.Child("Camera", new Vector3(0, 21, -29));
        camera.LookAt(new Vector3(0, 1, 0));
        camera.Add(
            new Camera
            {
                FieldOfView = 30,
                ShadowDistance = 32,
                Background = Palette.Shallows,
            }
        );
        camera.Add(new KeepsTableInView());

        // At height 1.5 a shape 3 tall and centred on its origin has its foot at 0.
        Node Show(Shape shape, Material material, float x, float z)
        {
            var node = root.Child("Exhibit", new Vector3(x, 1.5f, z));
            node.Add(new MeshRenderer(shape.ToMesh(finish: Finish.Tinted | Finish.Glossy), material));
            return node;
        }

        // The exhibits' centres run from -10 to 10 across and from -5 to 5.5 deep, so this size
        // leaves a margin around them.
        var table = Shapes.Slab(Polygon.Rounded(Polygon.Rectangle(27, 17), 2), 2, bevel: 0.4f);
        root.Add(new MeshRenderer(table.ToMesh(), MaterialKit.Solid(Palette.Floor)));

        Shape[] shapes =
        [
            Shapes.Box(3, 3, 3, bevel: 0.5f).Rotated(0, 30, 0),
            Shapes.Sphere(1.5f, 24),
            Shapes.Capsule(1, 3, 16),
            Shapes.Cylinder(1.3f, 3, bevel: 0.3f, segments: 20),
            Shapes.Cone(1.5f, 0, 3, segments: 20),
            Shapes.Torus(1.1f, 0.45f, 24, 10).Rotated(-60, 0, 0),
            Shapes.Tube(Shapes.Bend(new(-1.2f, -1.2f, 0), new(0, 3.5f, 0), new(1.2f, -1.2f, 0), 10), 0.4f),
            Shapes.Extrusion(Polygon.Rounded(Polygon.Star(1.9f, 0.95f), 0.35f), 0.9f, bevel: 0.12f),
            Shapes.Lathe([
                new(0, -1.5f),
                new(1, -1.5f),
                new(1.4f, -0.4f),
                new(0.6f, 0.9f),
                new(0.9f, 1.5f),
                new(0, 1.5f),
            ]),
            Shapes.Sphere(1.5f, 6).Faceted(),
        ];
        // Five to a row, by whole-number division: shape 7 gets x (2 - 2) * 5 = 0 and z 5.5 - 5 =
        // 0.5. Each shape takes its own team colour, so the palette needs at least as many colours
        // as there are shapes.
        for (var i = 0; i < shapes.Length; i++)
            Show(shapes[i], MaterialKit.Outlined().With("_Color", Palette.Teams[i]), (i % 5 - 2) * 5, 5.5f - i / 5 * 5);

        var ball = Shapes.Sphere(1.5f, 24);
        var liquid = MaterialKit.Liquid(level: 0.1f).With("_Color", Palette.Blue).With("_UpColor", Palette.Sky);
        // The liquid shares its place with the glass ball shown next, and at 0.9 of the size it
        // fits inside, with a radius of 1.35 against 1.5.
        Show(ball.Scaled(0.9f), liquid, -10, -5);
        Show(ball, MaterialKit.Glass().With("_GlowColor", Palette.Outline), -10, -5);
        Show(ball, MaterialKit.WetPaint().With("_Color", Palette.Pink), -5, -5);
        Show(ball, MaterialKit.Outlined().With("_Color", Palette.Lime).With("_Flash", 0.6f), 0, -5);
        Show(
            ball,
            MaterialKit
                .Outlined()
                .With("_Color", Palette.Amber)
                .With("_OutlineScale2", 0.3f)
                .With("_OutlineColor2", Palette.Red),
            5,
            -5
        );

        // The star stands far behind the table, only to sit for the portrait on the quad. It is
        // picked by its index, so reordering the shapes changes the sitter.
        var sitter = Show(shapes[7], MaterialKit.Outlined().With("_Color", Palette.MainButton), 0, 100);
        Show(
            Shapes.Quad(3.5f, 3.5f),
            MaterialKit.Particle(Portrait.Take(sitter, 128, 128, new Vector3(10, 25, 0))),
            10,
            -5
        );

        var line = root.Add(
            new RibbonLine(MaterialKit.Translucent(Palette.Violet)) { StartWidth = 0.4f, EndWidth = 0.05f }
        );
        line.SetPositions(Shapes.Bend(new(-12, 0.3f, -7.5f), new(0, 1.5f, -9), new(12, 0.3f, -7.5f), 20));
    }

    /// <summary>Widens the view on a narrow window, so that the whole table shows at every shape.</summary>
    private sealed class KeepsTableInView : Component
    {
        /// <summary>
        /// Repeats the angle given to the camera in Build. This one wins from the first late update
        /// on, so change both together.
        /// </summary>
        private const float FieldOfView = 30;
        private const float WidestShape = 13f / 6;

        protected override void OnLateUpdate()
        {
            var camera = Node.Require<Camera>();
            var halfHeight = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
            // The angle is vertical, so a narrow window would lose the table's sides. Scaling the
            // tangent, not the angle, keeps the visible width constant: at 4:3 the factor is
            // 1.625, and 30 degrees become about 47. At 13:6 or wider the factor stays 1.
            var needed = halfHeight * MathF.Max(WidestShape / camera.Aspect, 1);
            camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(needed));
        }
    }
}
