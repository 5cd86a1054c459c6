/*
 * Models a handle with a forked frame as the body, and the cylinder between the fork's arms as the
 * rotor. The frame, the cylinder and the muzzle are all worked out from the same three sizes, so
 * they stay fitted together when one changes.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Guns.GunParts;

namespace Overpaint.Content.Models.Guns;

/// <summary>A decorator's roller, wider than its bearer is tall. Its cylinder is made standing, and laid down by its node.</summary>
internal static class RollerModel
{
    public const float Length = 3.2f;
    public const float Width = 5.1f;
    public const float Radius = 0.65f;

    /// <summary>
    /// The muzzle is at one end of the cylinder, half a radius below its axle: (-2.55, -0.325,
    /// 3.2).
    /// </summary>
    public static GunModel Roller { get; } =
        new(
            new MeshBuilder()
                .Shiny(Bottle(0.22f, -0.3f, 1.3f, 0), Coral)
                .Shiny(Band(0.22f, 1.2f, y: 0), Brass)
                .Shiny(Shapes.Tube(Fork(), 0.11f, 6).AndMirrored(), Navy)
                .Build("Paint roller"),
            muzzle: new(-Width / 2, -Radius / 2, Length),
            leftGrip: new(-0.15f, -0.1f, 0.8f)
        )
        {
            RotorCentre = new(0, 0, Length),
            Rotor = new MeshBuilder()
                .Add(Shapes.Cylinder(Radius, Width, 0.25f, 16), Cream)
                .Detail(Shapes.Tube(Spiral(), 0.13f, 5), Coral)
                .Shiny(Shapes.Cylinder(0.3f, Width + 0.3f, 0.08f, 10), Brass)
                .Build("Cylinder"),
        };

    private static Vector3[] Fork()
    {
        // The arm stands at 2.8, clear of the cylinder's end at 2.55 and just beyond the axle's at
        // 2.7.
        const float Side = Width / 2 + 0.25f;
        return
        [
            new(0, 0, 1.2f),
            new(0, 0, 1.8f),
            new(0.3f, 0, 2.1f),
            new(Side - 0.3f, 0, 2.1f),
            new(Side, 0, 2.4f),
            new(Side, 0, Length),
        ];
    }

    // A stripe that winds around the cylinder shows it turning.
    private static Vector3[] Spiral()
    {
        // Twelve steps to a turn, 30 degrees each, keep the winding round. The extra point closes
        // the last step.
        const int Steps = 48;
        const int Turns = 4;
        return
        [
            .. Enumerable
                .Range(0, Steps + 1)
                .Select(i => (float)i / Steps)
                .Select(t =>
                    Quaternion.Euler(0, 360 * Turns * t, 0)
                    * new Vector3(Radius - 0.06f, (t - 0.5f) * (Width - 0.7f), 0)
                ),
        ];
    }
}
