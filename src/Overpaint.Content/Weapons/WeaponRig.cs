using Overpaint.Content.Models.Guns;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons;

namespace Overpaint.Content.Weapons;

/// <summary>The nodes that every weapon has: its own, below it the pivot that pitches, and below that the gun.</summary>
internal sealed class WeaponRig
{
    /// <summary>The width of the second outline, on the gun of the player's target.</summary>
    public const float SelectedOutline = 0.3f;

    /// <summary>Turns a node so that its x axis points down the barrel.</summary>
    public static readonly Quaternion XForward = Quaternion.Euler(0, -90, 0);

    public WeaponRig(Node gunMount, WeaponType type)
    {
        Node = gunMount.Child(type.ToString());
        Node.SetActive(false);
        Pivot = Node.Child("Pivot");
        Rotator = Pivot.Add(new WeaponRotator { RotateTransform = Pivot });
        Gun = GunModels.Of(type).Build(Pivot);
    }

    public Node Node { get; }
    public Node Pivot { get; }
    public WeaponRotator Rotator { get; }
    public Gun Gun { get; }

    /// <summary>A splash at the muzzle, or with <paramref name="backward"/> out of the breech.</summary>
    public MeshAnimator Splash(float size, float duration = 0.16f, bool backward = false)
    {
        var socket = backward ? Gun.Root.Child("Breech") : Gun.Root.Child("Splash socket", Gun.Muzzle.LocalPosition);
        socket.LocalEulerAngles = new(0, backward ? 180 : 0, 0);
        var node = socket.Child("Splash");
        node.LocalScale = new(size);
        node.Add(new MeshRenderer(null, GunMaterials.FlyingPaint) { Enabled = false, CastsShadows = false });
        return node.Add(
            new MeshAnimator
            {
                FramedMesh = ShotModels.MuzzleSplash,
                Duration = duration,
                IsLocalTransform = true,
                EnableRandomRotation = true,
                RotationType = MeshAnimator.RandomRotationType.Z,
            }
        );
    }

    /// <summary>Puts a new parent between the gun and its present one, and leaves the gun as it stands.</summary>
    public Node Wrap(string name, Quaternion rotation)
    {
        var wrapper = Gun.Root.Parent!.Child(name);
        wrapper.LocalRotation = rotation;
        Gun.Root.SetParent(wrapper, keepWorldPose: false);
        Gun.Root.LocalRotation = Quaternion.Inverse(rotation) * Gun.Root.LocalRotation;
        return wrapper;
    }
}
