using Overpaint.Content.Models.Guns;
using Overpaint.Content.Tuning;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Rollers;

namespace Overpaint.Content.Weapons;

/// <summary>The paint roller, whose parts each turn in a frame of their own.</summary>
internal static class RollerWeapon
{
    private const float CarryAngle = 25;

    // From here the tilt that the rotator works out sets the cylinder just on level ground.
    private const float RayPointAhead = RollerModel.Length + 0.5f;

    public static PaintRoller Build(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);

        // The weapon rolls along its x axis, and its handle tilts about y, in a frame whose z points at the ground.
        node.LocalRotation = WeaponRig.XForward;
        rig.Pivot.LocalRotation = Quaternion.Inverse(WeaponRig.XForward);
        rig.Wrap("Frame", Quaternion.LookRotation(Vector3.Down, Vector3.Left));
        var handle = rig.Wrap("Handle", Quaternion.Identity);
        gun.Muzzle.SetParent(handle);
        handle.LocalEulerAngles = new(0, CarryAngle, 0);
        var cylinder = gun.Rotor!.Node;
        cylinder.LocalEulerAngles = new(0, 0, 90);

        return node.Add(
            new PaintRoller
            {
                AimProperties = WeaponTuning.Roller.Aim,
                Radius = WeaponTuning.Roller.StrokeRadius,
                DrawFrequency = WeaponTuning.Roller.StrokePeriod,
                RollerRotator = node.Add(
                    new RollerRotator
                    {
                        RayPointTransform = rig.Pivot.Child("Ray point", new(0, 0, RayPointAhead)),
                        RollerTransform = handle,
                        RollerCylinderTransform = cylinder,
                        RollerRadius = RollerModel.Radius,
                        RotateSpeed = Scalar.RadToDeg / RollerModel.Radius,
                        Layer = HitLayers.Floors,
                    }
                ),
                Collider = node.Add(
                    new RollerCollider
                    {
                        Barrel = gun.Muzzle,
                        Lenght = RollerModel.Width,
                        CollideLayer = HitLayers.Surfaces,
                    }
                ),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(new PaintRollerRenderer()),
            }
        );
    }
}
