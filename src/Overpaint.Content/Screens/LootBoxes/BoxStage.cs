/*
 * Builds the nodes, meshes, cameras and particles for opening a loot box, and hands back the parts
 * that an animator has to drive. Build comes first and makes the shared stage; its Parts then go
 * to Box, which hangs one crate under the stage's root. Box makes the walls through Piece, which
 * takes its trim from FrameBars. Two layers split the picture: the stage camera draws LootStage,
 * and the front camera draws the burst on LootStageFront over it. The cameras and the light start
 * switched off, so the caller must turn them on for an opening.
 */
using Overpaint.Content.Materials;
using Overpaint.Content.Models.Splashes;
using Overpaint.Content.Screens.Kit;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Meta.Opening.Stage;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>
/// The little 3D stage where a box is opened, far above the arena: a podium under a spotlight, a slow fan of rays
/// behind, its own sun, and a camera that shakes when the box lands and bursts.
/// </summary>
public static class BoxStage
{
    /// <summary>
    /// Over the dialogs and the lessons: the hero way opens its boxes from a dialog, a lesson may be pointing at the
    /// hero way meanwhile, and an opening box is the one thing to look at until its cards are collected.
    /// </summary>
    public const float CameraDepth = Orders.Tutorial + 5;

    /// <summary>The opening's cards and the roulette, over the stage.</summary>
    public const float ScreenOrder = CameraDepth + 5;

    /// <summary>The edge of a box, in world units.</summary>
    public const float Size = 2.4f;

    /// <summary>
    /// Thickness of the side walls and the base. The positions in Box are worked out from it, so
    /// the pieces still meet when it changes.
    /// </summary>
    private const float Wall = 0.3f;
    /// <summary>
    /// Height of the podium's surface above the stage's root. A crate's foot stands at this height,
    /// and the podium's own pieces are placed from it.
    /// </summary>
    private const float PodiumTop = 0.3f;
    private const float FrameWidth = 0.16f;

    /// <summary>How far above the crate's foot the dust starts: about the radius of a new puff.</summary>
    private const float SmokeLift = 0.35f;

    /// <summary>
    /// Everything on the stage hangs under a root placed here, so the other positions, CameraAt
    /// included, are relative to it.
    /// </summary>
    private static readonly Vector3 Place = new(0, 700, 0);
    private static readonly Vector3 CameraAt = new(0, 4.3f, -14.5f);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.5f));

    /// <summary>
    /// Both cameras and the shake sit on one node, so a shake moves the two pictures together.
    /// Light is a node rather than a component because it is switched on and off as a whole.
    /// </summary>
    public sealed record Parts(
        Node Root,
        Camera Camera,
        Camera FrontCamera,
        ClipPlayer CameraShake,
        Node Light,
        MeshRenderer[] Podium,
        MeshRenderer[] Backdrop
    );

    /// <summary>One box on the stage: the node that falls, its walls and what it hides when it bursts.</summary>
    public sealed record Crate(
        Node Node,
        ExtendBox[] Walls,
        ShapeTransmutation Shape,
        FrameMeshAnimator Burst,
        ParticleEmitter Smoke,
        ParticleEmitter Sparks,
        Node[] ItemsToHide,
        MeshRenderer[] WallRenderers
    );

    /// <summary>
    /// Call this before Box, which needs the result. The stage comes back unlit and unfilmed, with
    /// no crate on it.
    /// </summary>
    public static Parts Build(Node scene)
    {
        // The order matters at the end: the layer is set after the podium and backdrop exist,
        // since the sweep reaches just the nodes that are there by then. Crates come later and set
        // their own layers.
        var root = scene.Child("Box stage", Place);
        var camera = root.Child("Box camera", CameraAt);
        camera.EulerAngles = new Vector3(8, 0, 0);
        var lens = camera.Add(
            new Camera
            {
                Enabled = false,
                Depth = CameraDepth,
                CullingMask = LayerMask.Of(Layers.LootStage),
                FieldOfView = 34,
                Near = 1,
                Far = 80,
                ShadowDistance = 18,
            }
        );
        // Clears depth but not colour, so the stage camera's picture stays and the burst is drawn
        // over it, even where a wall stands nearer. Its depth must stay above the other camera's,
        // and its field of view must match, or the splash would not line up with the box.
        var front = camera.Add(
            new Camera
            {
                Enabled = false,
                Depth = CameraDepth + 1,
                Clear = CameraClear.Depth,
                CullingMask = LayerMask.Of(Layers.LootStageFront),
                FieldOfView = 34,
                Near = 1,
                Far = 80,
                ShadowDistance = 0,
            }
        );
        // Both tracks swing to either side of 0 in shrinking steps (x goes 0.16, -0.13, 0.08,
        // -0.04) and end on 0 at 0.3, so the camera is not left displaced.
        var shake = camera.Add(
            new ClipPlayer(
                new Clip(Game.Meta.Opening.LootBoxAnimator.CameraShake)
                    .MoveX("", (0, 0), (0.05f, 0.16f), (0.1f, -0.13f), (0.16f, 0.08f), (0.22f, -0.04f), (0.3f, 0))
                    .MoveY("", (0, 0), (0.04f, -0.12f), (0.1f, 0.07f), (0.18f, -0.03f), (0.3f, 0))
            )
        );

        var light = root.Child("Box light");
        light.Forward = LightDirection;
        light.Add(new Sun { Color = new Color(1, 0.96f, 0.9f, 1) });
        light.SetActive(false);

        var podium = Podium(root);
        var backdrop = Backdrop(root);
        // Without this the stage camera, whose mask holds this one layer, would not draw the
        // podium or the backdrop.
        root.SetLayerRecursively(Layers.LootStage);
        return new Parts(root, lens, front, shake, light, podium, backdrop);
    }

    /// <summary>
    /// A crate of five wall pieces round a base, with a prop spinning over its lid. The walls swell toward a fatter
    /// shape as the box strains, then fly apart under a splash of paint.
    /// </summary>
    public static Crate Box(Parts stage, string name, Color body, Color trim, Color paint, Mesh prop, float propScale)
    {
        var node = stage.Root.Child(name);
        // Lifted by the podium's height, so inside it y = 0 is the crate's foot, and the outer
        // node is free to be moved for the fall.
        var box = node.Child("Box", new Vector3(0, PodiumTop, 0));
        // 0.1 wider than the box, so it shows as a lip of 0.05 all round. Raised by half its
        // thickness to stand on y = 0.
        var baseSlab = box.Child("Base");
        baseSlab.Add(
            new MeshRenderer(
                new MeshBuilder()
                    .Add(Shapes.Box(new Vector3(Size + 0.1f, Wall, Size + 0.1f), 0.1f, 2).At(0, Wall / 2, 0), trim)
                    .Build("Box base"),
                MaterialKit.Outlined()
            )
        );

        var walls = box.Child("Walls");
        // With Size 2.4, half is 1.2 and height 1.92. The front wall's middle is at -1.2 + 0.15 =
        // -1.05, which puts its outer face exactly at -1.2. The left and right walls are 2.4 - 0.6
        // = 1.8 long, to fit between front and back without overlapping. The lid is 0.36 thick and
        // centred 0.18 above the walls, so its underside rests on them at 1.92.
        var half = Size / 2;
        var height = Size * 0.8f;
        var pieces = new[]
        {
            Piece(
                walls,
                "Front",
                new(0, height / 2, -half + Wall / 2),
                new(Size, height, Wall),
                -Vector3.UnitZ,
                new(0.1f, 0.95f, -0.45f),
                body,
                trim,
                paint
            ),
            Piece(
                walls,
                "Back",
                new(0, height / 2, half - Wall / 2),
                new(Size, height, Wall),
                Vector3.UnitZ,
                new(-0.1f, 0.7f, 1),
                body,
                trim,
                paint
            ),
            Piece(
                walls,
                "Left",
                new(-half + Wall / 2, height / 2, 0),
                new(Wall, height, Size - Wall * 2),
                -Vector3.UnitX,
                new(-1, 0.55f, -0.1f),
                body,
                trim,
                paint
            ),
            Piece(
                walls,
                "Right",
                new(half - Wall / 2, height / 2, 0),
                new(Wall, height, Size - Wall * 2),
                Vector3.UnitX,
                new(1, 0.6f, 0.1f),
                body,
                trim,
                paint
            ),
            Piece(
                walls,
                "Lid",
                new(0, height + Wall * 0.6f, 0),
                new(Size + 0.24f, Wall * 1.2f, Size + 0.24f),
                Vector3.UnitY,
                new(0.25f, 1.2f, 0.35f),
                body,
                trim,
                paint
            ),
        };
        // The curve climbs to 0.6 halfway and returns to 0, so a strain ends with the walls back
        // in their resting shape.
        var shape = walls.Add(
            new ShapeTransmutation { AnimationCurve = Curve.Smooth((0, 0), (0.5f, 0.6f), (1, 0)), Speed = 2.5f }
        );

        // The spin sits on this node and propScale on the Model below it, so the animation does
        // not overwrite the prop's own size and the halo is not scaled with it. The halo ends up
        // at 1.92 + 1.25 - 0.9 = 2.27, level with the lid's top at 2.28.
        var spinner = box.Child("Prop", new Vector3(0, height + 1.25f, 0));
        spinner.Add(new RotationAndScalingAnimation { SpeedRotation = 110, ScalingSpeed = 1 });
        spinner.Child("Model").Add(new MeshRenderer(prop, MaterialKit.Outlined()));
        spinner.FindChild("Model")!.LocalScale = new Vector3(propScale);
        spinner
            .Child("Halo", new Vector3(0, -0.9f, 0))
            .Add(
                new MeshRenderer(
                    Shapes.Torus(0.85f, 0.09f, 24).ToMesh("Prop halo", Finish.Glowing),
                    MaterialKit.Solid(Palette.MainButton, glossy: true)
                )
            );

        // Puffs of dust knocked out from under the crate: they start clear of the podium, so that none is cut into a
        // dome by it, billow up and out, and shrink away whole, since a see-through disc reads as a bubble.
        var smoke = box.Child("Smoke", new Vector3(0, SmokeLift, 0))
            .Add(
                new ParticleEmitter
                {
                    Burst = 34,
                    Capacity = 34,
                    Sprite = ParticleSprite.Puff,
                    Shape = new()
                    {
                        Radius = half + 0.15f,
                        RadiusThickness = 0.35f,
                        Spread = (48, 84),
                    },
                    Speed = (1.8f, 4.8f),
                    Drag = 2.4f,
                    Gravity = -1.4f,
                    Size = (0.4f, 1.1f),
                    SizeOverLife = Curve.Smooth((0, 0.5f), (0.25f, 1.15f), (0.65f, 1.25f), (1, 0)),
                    Lifetime = (0.75f, 1.3f),
                    StartColor = Color.Hex("#FFF7EF"),
                    ColorOverLife = new Gradient((0.8f, Color.White), (1, Color.White.WithAlpha(0.6f))),
                }
            );

        var burst = box.Child("Burst", new Vector3(0, height * 0.55f, 0));
        burst.LocalScale = new Vector3(2.6f);
        // One material serves all the splash frames, so a change to it shows in every one of them.
        var wet = MaterialKit
            .WetPaint()
            .With("_Color", paint)
            .With("_GlowColor", paint.Lighter(0.5f))
            .With("_GlowPower", 2);
        // Each frame of the splash is a child of its own, added in playing order and switched off,
        // so none shows until it is activated.
        for (var i = 0; i < SplashMeshes.Burst.Count; i++)
        {
            var frame = burst.Child($"Frame {i}");
            frame.Add(new MeshRenderer(SplashMeshes.Burst.GetMesh(i), wet) { CastsShadows = false });
            frame.SetActive(false);
        }
        var frames = burst.Add(new FrameMeshAnimator { Speed = 30 });
        var sparks = burst.Add(
            new ParticleEmitter
            {
                Burst = 40,
                Capacity = 40,
                Sprite = ParticleSprite.Spark,
                Speed = (4, 9),
                Drag = 2.2f,
                Size = (0.25f, 0.6f),
                Spin = (-200, 200),
                Lifetime = (0.6f, 1.2f),
                Gravity = 3,
                StartColor = Palette.Lemon,
            }
        );
        burst.SetLayerRecursively(Layers.LootStageFront);
        box.FindChild("Smoke")!.SetLayerRecursively(Layers.LootStage);

        node.SetLayerRecursively(Layers.LootStage);
        // Must follow the sweep over the whole crate, which also reaches the burst and would leave
        // it on the stage layer, behind the walls.
        burst.SetLayerRecursively(Layers.LootStageFront);
        // The base and the prop are listed for hiding because they have no flight of their own;
        // the walls do. The renderers keep the order of the pieces: front, back, left, right, lid.
        return new Crate(
            node,
            pieces,
            shape,
            frames,
            smoke,
            sparks,
            [baseSlab, spinner],
            [.. Array.ConvertAll(pieces, piece => piece.MeshRenderer)]
        );
    }

    /// <summary>
    /// A panel framed in trim, with paint dripping over its top edge. Its blend shape is the panel puffed outward and
    /// a little wider, the way a box looks just before it gives.
    /// </summary>
    private static ExtendBox Piece(
        Node walls,
        string name,
        Vector3 at,
        Vector3 size,
        Vector3 outward,
        Vector3 flight,
        Color body,
        Color trim,
        Color paint
    )
    {
        var node = walls.Child(name, at);
        // Has 1 on the two axes of the panel's plane and 0 on the outward one. This relies on
        // outward being a unit vector along an axis, as all the callers pass.
        var across = Vector3.One - Abs(outward);
        // Each part of the wall goes through this, so trim and drips stay on the panel as it
        // puffs. In the plane a point moves out by a tenth: 1.2 becomes 1.32. Outward it moves
        // 0.28 plus 0.12 of its depth, so the front wall's outer face, at 0.15, moves about 0.3
        // and its inner face about 0.26, which also thickens the wall a little.
        Shape Swollen(Shape shape) =>
            shape.Morphing(p =>
                p * (Vector3.One + across * 0.1f) + outward * (0.28f + 0.12f * Vector3.Dot(p, outward))
            );
        // White here, because the body colour comes from the material's _Color below; trim and
        // paint are coloured in the mesh.
        var model = new MeshBuilder().Add(Swollen(Shapes.Box(size, 0.08f, 2)), Color.White, Finish.Tinted);
        foreach (var (barSize, barAt) in FrameBars(size, outward, FrameWidth))
            model.Add(Swollen(Shapes.Box(barSize, 0.05f).At(barAt)), trim, Finish.Glossy);
        // A point 0.02 outside the middle of the outer surface, measured from the panel's centre:
        // 0.15 + 0.02 = 0.17 for the front wall.
        var face = outward * (Vector3.Dot(size, Abs(outward)) / 2 + 0.02f);
        if (outward.Y == 0)
        {
            // A few drips of paint down from the top edge of the side walls.
            var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward));
            for (var i = 0; i < 3; i++)
            {
                // Gives -0.62, 0.12 and 0.86, so the drips sit off centre.
                var x = (i - 1) * 0.62f + 0.12f * i;
                // The three drips get the lengths 0.35, 0.6 and 0.85, one each, in an order set by
                // the length of the wall's name. "Front" (5) gives 0.85, 0.35, 0.6 and "Left" (4)
                // gives 0.6, 0.85, 0.35, so renaming a wall can change its drips.
                var length = 0.35f + 0.25f * ((i * 7 + name.Length) % 3);
                var top = face + along * x + Vector3.UnitY * (size.Y / 2 - 0.02f);
                model.Add(
                    Swollen(Shapes.Capsule(0.1f, length).At(top - Vector3.UnitY * length / 2)),
                    paint,
                    Finish.Glossy,
                    outlined: false
                );
                // A bead, wider than the drip, at its lower end.
                model.Add(
                    Swollen(Shapes.Sphere(0.15f, 10).At(top - Vector3.UnitY * length)),
                    paint,
                    Finish.Glossy,
                    outlined: false
                );
            }
        }
        else
        {
            // The lid faces up and has no edge to drip from here, so it gets a flat round blob on
            // its middle instead.
            model.Add(Swollen(Shapes.Cylinder(0.55f, 0.12f, 0.04f, 20).At(face)), paint, Finish.Glossy);
        }
        // CullMargin leaves room for the swelling, which carries points about 0.3 past the resting
        // mesh; without it a puffed wall could be culled by its resting bounds. The material is
        // new for each wall, so one can be changed alone.
        var renderer = node.Add(
            new MeshRenderer(
                model.Build($"{name} wall"),
                new Material("toon").WithKeyword("SWELLING").With("_Color", body).WithOutline()
            )
            {
                CullMargin = 0.5f,
            }
        );
        return node.Add(new ExtendBox { DirectionMove = flight, MeshRenderer = renderer });
    }

    /// <summary>
    /// Gives four bars round the edge of a panel's outer face: two along u at the ends of v, then
    /// two along v at the ends of u. For the front wall the first is 2.4 by 0.16 by 0.1, at y =
    /// 0.96 - 0.08 = 0.88. All run the full length, so they overlap at the corners.
    /// </summary>
    private static IEnumerable<(Vector3 Size, Vector3 At)> FrameBars(Vector3 size, Vector3 outward, float width)
    {
        var depth = Vector3.Dot(size, Abs(outward));
        var face = outward * (depth / 2 + 0.01f);
        // The lid needs its own axes: its outward is parallel to UnitY, so the cross product would
        // be zero and could not be normalised. Elsewhere u may point the negative way, which is
        // why sizes use Abs.
        var (u, v) =
            outward.Y != 0
                ? (Vector3.UnitX, Vector3.UnitZ)
                : (Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward)), Vector3.UnitY);
        var (su, sv) = (Vector3.Dot(size, Abs(u)), Vector3.Dot(size, Abs(v)));
        // Centred 0.01 outside the surface, a bar 0.1 thick stands 0.06 proud of the panel.
        var thick = Abs(outward) * 0.1f;
        yield return (Abs(u) * su + Abs(v) * width + thick, face + v * (sv / 2 - width / 2));
        yield return (Abs(u) * su + Abs(v) * width + thick, face - v * (sv / 2 - width / 2));
        yield return (Abs(v) * sv + Abs(u) * width + thick, face + u * (su / 2 - width / 2));
        yield return (Abs(v) * sv + Abs(u) * width + thick, face - u * (su / 2 - width / 2));
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>
    /// Three renderers, since each part has its own material. The floor disc (3.3) is smaller than
    /// the plinth (3.6), and the glossy rim, at 3.55, covers the plinth's edge.
    /// </summary>
    private static MeshRenderer[] Podium(Node root)
    {
        var podium = root.Child("Podium");
        var plinth = podium.Add(
            new MeshRenderer(
                Shapes.Cylinder(3.6f, 0.6f, 0.14f, 48).At(0, PodiumTop - 0.3f, 0).ToMesh("Podium"),
                MaterialKit.Solid(Palette.Trim).WithOutline()
            )
        );
        var top = podium
            .Child("Top")
            .Add(
                new MeshRenderer(
                    Shapes.Cylinder(3.3f, 0.1f, 0, 48).At(0, PodiumTop + 0.02f, 0).ToMesh("Podium top"),
                    MaterialKit.Solid(Palette.Floor)
                )
            );
        var rim = podium
            .Child("Rim")
            .Add(
                new MeshRenderer(
                    Shapes.Torus(3.55f, 0.16f, 48).At(0, PodiumTop, 0).ToMesh("Podium rim", Finish.Glossy),
                    MaterialKit.Solid(Palette.MainButton, glossy: true)
                )
            );
        return [plinth, top, rim];
    }

    /// <summary>A spotlight's pool of light behind the podium, and a fan of rays that turns slowly in it.</summary>
    private static MeshRenderer[] Backdrop(Node root)
    {
        var back = root.Child("Backdrop", new Vector3(0, 2.6f, 6));
        // Stands the flat disc and fan upright to face the camera. Their own y axis now points at
        // it, so the rays turn like a wheel.
        back.EulerAngles = new Vector3(-90, 0, 0);
        // Fades from full at the centre to nothing at its radius of 9, so the disc shows no hard
        // edge. Change both nines together.
        var pool = back.Child("Pool")
            .Add(
                new MeshRenderer(
                    Shapes
                        .Disc(9, 48)
                        .Colored(p => Color.White * Scalar.Clamp01(1 - p.Length() / 9))
                        .ToMesh("Light pool", Finish.Glowing),
                    MaterialKit.Glow(Palette.Rare.WithAlpha(0.5f))
                )
                {
                    CastsShadows = false,
                }
            );
        var rays = back.Child("Rays");
        rays.Add(new RotationAndScalingAnimation { SpeedRotation = 9 });
        const int count = 14;
        var fan = new List<Shape>();
        for (var i = 0; i < count; i++)
        {
            // One step is 360 / 14, about 25.7 degrees. A ray fills 0.45 of it, about 11.6, and
            // the rest is the gap to the next.
            var a = MathF.Tau * i / count;
            var b = a + MathF.Tau / count * 0.45f;
            fan.Add(
                Shapes.Flat([
                    Vector2.Zero,
                    new(MathF.Cos(a) * 16, MathF.Sin(a) * 16),
                    new(MathF.Cos(b) * 16, MathF.Sin(b) * 16),
                ])
            );
        }
        // Joined into one mesh, so the whole fan is a single renderer. At the tips 1.1 - 16 / 14
        // falls just below 0 and is clamped, so the rays fade out fully before they end.
        var fanRenderer = rays.Add(
            new MeshRenderer(
                Shape
                    .Join(fan)
                    .Colored(p => Color.White * Scalar.Clamp01(1.1f - p.Length() / 14))
                    .ToMesh("Rays", Finish.Glowing),
                MaterialKit.Glow(Palette.MainButton.WithAlpha(0.3f))
            )
            {
                CastsShadows = false,
            }
        );
        return [pool, fanRenderer];
    }
}
