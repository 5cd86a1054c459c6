using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using static Overpaint.Content.Models.Robots.RobotBone;
using static Overpaint.Content.Models.Robots.RobotRig;
using static Overpaint.Engine.Modelling.Shapes;

namespace Overpaint.Content.Models.Robots;

/// <summary>The parts that every robot has, whatever it wears.</summary>
internal sealed class RobotMeshes
{
    private const Finish TeamPaint = Finish.Tinted | Finish.Glossy;

    private static readonly Color Shell = Color.Hex("#FBF8F1");
    private static readonly Color Joint = Color.Hex("#4A5080");
    private static readonly Color Steel = Color.Hex("#C9D2E6");
    private static readonly Color Visor = Color.Hex("#1D1A40");
    private static readonly Color EyeLight = Color.Hex("#E4FDFF");

    private readonly float _detail;
    private readonly bool _isOutline;

    private RobotMeshes(float detail, bool isOutline = false)
    {
        (_detail, _isOutline) = (detail, isOutline);
        Limbs = BuildLimbs();
        Gear = BuildGear();
        Dome = BuildDome();
        Paint = Shapes.Dome(DomeRadius - 0.08f, Round(20)).Rotated(180, 0, 0).ToMesh("Dome paint");
    }

    /// <summary>For a robot that fills the screen.</summary>
    public static RobotMeshes Fine { get; } = new(detail: 1.3f);

    /// <summary>For ten robots seen from far above.</summary>
    public static RobotMeshes Coarse { get; } = new(detail: 0.75f);

    /// <summary>
    /// For the sun's view of those robots: a shadow map's texel is wider than the facets that this level leaves out,
    /// and every caster is drawn into it again each frame.
    /// </summary>
    public static RobotMeshes Shadow { get; } = new(detail: 0.4f);

    /// <summary>
    /// The outlines of those robots: only their outlined parts. An outline is a thin rim, so a plainer level would thin
    /// it to nothing where its flat facets cut inside the curves of the robot's own.
    /// </summary>
    public static RobotMeshes Outline { get; } = new(detail: 0.75f, isOutline: true);

    /// <summary>Arms, mittens and legs.</summary>
    public Mesh Limbs { get; }

    /// <summary>Everything in the team's colour: the pack, the ear pods and the boots.</summary>
    public Mesh Gear { get; }

    /// <summary>The face, then the glass as a second sub-mesh.</summary>
    public Mesh Dome { get; }

    /// <summary>The paint in the dome, around the dome's centre.</summary>
    public Mesh Paint { get; }

    /// <summary>Limbs, boots and collar in the rest pose, to show a body on.</summary>
    public Mesh Mannequin =>
        field ??= AddBootsAndCollar(new MeshBuilder().Add(Limbs, Matrix4x4.Identity)).Build("Mannequin");

    /// <summary>A number of segments, at this level of detail.</summary>
    private int Round(int segments) => Math.Max((int)(segments * _detail), 4);

    private Mesh BuildLimbs()
    {
        var mitten = Sphere(0.31f, Round(11)).Scaled(0.9f, 1.05f, 1);
        var thumb = Sphere(0.14f, Round(7)).At(-0.2f, 0.06f, 0.19f);
        return new MeshBuilder()
            .AddPair(RightArm, LeftArm, Tube([Shoulder, Elbow], 0.15f, Round(6)), Joint)
            .AddPair(RightForearm, LeftForearm, Tube([Elbow, Wrist], 0.15f, Round(6)), Joint)
            .AddPair(RightHand, LeftHand, mitten.At(Wrist), Shell)
            .AddPair(RightHand, LeftHand, thumb.At(Wrist), Shell, outlined: false)
            .AddPair(RightFoot, LeftFoot, Tube([Ankle, Ankle + new Vector3(-0.06f, 0.7f, 0)], 0.18f, Round(6)), Joint)
            .Finished("Robot limbs", _isOutline);
    }

    private MeshBuilder AddBootsAndCollar(MeshBuilder builder)
    {
        // The toe's underside, buried in the sole, slopes up to its rim. A flat one would swell into an outline that
        // a low camera sees edge on around the sole, as a broken dotted line; sloped, it faces a low camera and is not
        // drawn, and from the match camera above it still rings the sole where it stands on the floor.
        var toe =
            Shapes.Dome(0.39f, Round(12), open: true)
            + Lathe([new(0, -0.045f), new(0.33f, -0.045f), new(0.39f, 0)], Round(12));
        var boot =
            toe.Scaled(0.98f, 1.2f, 1.35f).At(0, 0.12f, 0.14f) + Cylinder(0.27f, 0.3f, 0.06f, Round(10)).At(0, 0.5f, 0);
        var sole = Cylinder(0.41f, 0.16f, 0, Round(12)).Scaled(0.98f, 1, 1.35f).At(0, 0.08f, 0.14f);
        return builder
            .AddPair(RightFoot, LeftFoot, boot.At(Ankle.X, 0, 0), Color.White, TeamPaint)
            .AddPair(RightFoot, LeftFoot, sole.At(Ankle.X, 0, 0), Shell)
            .On(Head)
            .Add(Torus(0.7f, 0.17f, Round(16), Round(6)).At(0, 2.4f, 0), Steel, Finish.Glossy);
    }

    private Mesh BuildGear()
    {
        var ear = new Vector3(DomeRadius, DomeCentre.Y + 0.05f, 0);
        var tin = new Vector3(0, 1.72f, -1.25f);
        var rim = Cylinder(0.62f, 0.14f, 0, Round(12));
        var brush =
            Matrix4x4.CreateFromQuaternion(Quaternion.Euler(-24, 0, -26))
            * Matrix4x4.CreateTranslation(tin + new Vector3(0.2f, 0.5f, -0.2f));

        return AddBootsAndCollar(new MeshBuilder())
            .On(Head)
            .Add(Cylinder(0.43f, 0.34f, 0.1f, Round(12)).AlongX().At(ear).AndMirrored(), Shell, Finish.Glossy)
            .Add(
                Shapes.Dome(0.28f, Round(10)).Scaled(1, 0.6f, 1).AlongX().At(ear + Vector3.Right * 0.16f).AndMirrored(),
                Color.White,
                TeamPaint,
                outlined: false
            )
            .On(Pack)
            .Add(Cylinder(0.56f, 1.15f, 0, Round(12)).At(tin), Color.White, TeamPaint)
            .Add(
                rim.At(tin - Vector3.Up * 0.55f)
                    + Torus(0.55f, 0.09f, Round(12), Round(5)).At(tin + Vector3.Up * 0.57f),
                Steel,
                Finish.Glossy
            )
            .Add(Lathe([new(0.575f, -0.25f), new(0.575f, 0.2f)], Round(12)).At(tin), Shell, outlined: false)
            .Add(Tube([default, Vector3.Up * 0.55f], 0.08f, Round(5)).Transformed(brush), Color.Hex("#E0A560"))
            .Add(Box(0.42f, 0.2f, 0.2f).At(0, 0.62f, 0).Transformed(brush), Steel)
            .Add(
                Sphere(0.3f, Round(8)).Scaled(0.9f, 1, 0.5f).At(0, 0.84f, 0).Transformed(brush),
                Color.White,
                TeamPaint
            )
            .Finished("Robot gear", _isOutline);
    }

    private Mesh BuildDome()
    {
        // The smile waits inside the visor until a clip pushes it out.
        const float Hidden = -0.07f;
        var eye = Sphere(1, Round(12)).AlongZ().Scaled(0.17f, 0.26f, 0.05f).At(EyeSpacing, 0, 0.12f).Deformed(OnFace);
        var smile = Tube(Bend(new(-0.18f, -0.1f, 0), new(0, 0.36f, 0), new(0.18f, -0.1f, 0)), 0.06f, Round(5))
            .Scaled(1, 1, 0.6f);

        return new MeshBuilder()
            .On(Head)
            .Add(Lozenge(0.98f, 0.58f, 0.07f).Deformed(OnFace), Shell)
            .Add(
                Lozenge(0.86f, 0.47f, 0.14f)
                    .Deformed(point => OnFace(point with { Z = MathF.Max(point.Z + 0.02f, -0.04f) })),
                Visor,
                Finish.Glossy,
                outlined: false
            )
            .AddPair(RightEye, LeftEye, eye.At(0, 0, 0.025f), EyeLight, Finish.Glowing, outlined: false)
            .On(Smiles)
            .Add(
                smile.At(EyeSpacing, 0, Hidden + 0.05f).AndMirrored().Deformed(OnFace),
                EyeLight,
                Finish.Glowing,
                outlined: false
            )
            .NextSubMesh()
            .On(Head)
            .Add(Sphere(DomeRadius, Round(26)).At(DomeCentre), Color.White)
            .Finished("Robot dome", _isOutline);
    }

    /// <summary>A cushion between an ellipse and a rectangle, facing +z, given by its half sizes.</summary>
    private Shape Lozenge(float width, float height, float depth) =>
        Sphere(1, Round(22))
            .AlongZ()
            .Deformed(point =>
            {
                var squaring = 1 + 0.75f * point.X * point.X * point.Y * point.Y;
                return point * new Vector3(width * squaring, height * squaring, depth);
            });
}
