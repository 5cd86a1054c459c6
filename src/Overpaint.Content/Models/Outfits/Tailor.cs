using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Modelling;

namespace Overpaint.Content.Models.Outfits;

/// <summary>Shapes cut to the robot's measure. Hats have their origin at the top of the dome, bodies between the feet.</summary>
internal static class Tailor
{
    public const float TorsoBottom = 0.78f;
    public const float TorsoTop = 2.5f;

    private const float TorsoRadius = 0.94f;
    private const float TorsoMiddle = (TorsoBottom + TorsoTop) / 2;

    /// <summary>The whole round torso.</summary>
    public static Shape Torso => Band(TorsoBottom, TorsoTop);

    /// <summary>The slice of the torso between two heights, or the front <paramref name="arc"/> degrees of it.</summary>
    public static Shape Band(float from, float to, float swell = 0, float arc = 360)
    {
        var (first, last) = (Latitude(from), Latitude(to));
        var steps = (int)MathF.Ceiling((last - first) / 0.3f);
        var profile = Enumerable
            .Range(0, steps + 1)
            .Select(i => ProfileAt(float.Lerp(first, last, (float)i / steps), swell));
        return Shapes.Lathe([.. profile], Math.Max((int)(arc / 18), 2), arc);
    }

    /// <summary>A ball over each shoulder joint.</summary>
    public static Shape Shoulders(float radius) => Shapes.Sphere(radius, 10).At(RobotRig.Shoulder).AndMirrored();

    /// <summary>Moves a shape that faces +z from the origin onto the torso, at a height and so many degrees round it.</summary>
    public static Shape OnTorso(this Shape shape, float height, float yaw = 0)
    {
        var latitude = Latitude(height);
        return shape
            .Rotated(-float.RadiansToDegrees(latitude), 0, 0)
            .At(0, height, ProfileAt(latitude, 0).X)
            .Rotated(0, yaw, 0);
    }

    /// <summary>Moves a shape that stands on the top of the dome over the glass: forward by a pitch, then round by a yaw.</summary>
    public static Shape OverDome(this Shape shape, float pitch, float yaw = 0) =>
        shape.At(0, RobotRig.DomeRadius, 0).Rotated(pitch, yaw, 0).At(0, -RobotRig.DomeRadius, 0);

    /// <summary>Slides the whole hat back and to one side, as if it had been thrown on.</summary>
    public static MeshBuilder Tipped(this MeshBuilder hat, float back, float aside)
    {
        var centre = Vector3.Down * RobotRig.DomeRadius;
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(-back, 0, aside));
        hat.Transform = Matrix4x4.CreateTranslation(-centre) * turn * Matrix4x4.CreateTranslation(centre);
        return hat;
    }

    /// <summary>A shape spun from (radius, height) corners, which are softened.</summary>
    public static Shape Turned(params (float Radius, float Height)[] corners) =>
        Shapes.Lathe(
            Polygon.Rounded(
                [.. corners.Select(corner => new Vector2(corner.Radius, corner.Height))],
                0.1f,
                steps: 2,
                closed: false
            ),
            18
        );

    /// <summary>A ball pulled to these three radii.</summary>
    public static Shape Blob(float x, float y, float z, int segments = 10) =>
        Shapes.Sphere(1, segments).Scaled(x, y, z);

    /// <summary>A curved spike from a thick root to a fine tip.</summary>
    public static Shape Horn(Vector3 root, Vector3 toward, Vector3 tip, float rootRadius, float tipRadius = 0.05f) =>
        Shapes.Tube(Shapes.Bend(root, toward, tip, 5), along => float.Lerp(rootRadius, tipRadius, along), 7);

    /// <summary>A button or a spot, facing +z.</summary>
    public static Shape Stud(float radius) => Shapes.Dome(radius, 10).Scaled(1, 0.5f, 1).AlongZ();

    /// <summary>A five-pointed star, facing +z.</summary>
    public static Shape Star(float radius) => Shapes.Extrusion(Polygon.Star(radius, radius / 2), 0.12f);

    private static float Latitude(float height) =>
        MathF.Asin(Math.Clamp((height - TorsoMiddle) / (TorsoTop - TorsoMiddle), -1, 1));

    private static Vector2 ProfileAt(float latitude, float swell) =>
        new(
            MathF.Max(MathF.Cos(latitude), 0) * (TorsoRadius + swell),
            TorsoMiddle + MathF.Sin(latitude) * (TorsoTop - TorsoMiddle + swell)
        );
}
