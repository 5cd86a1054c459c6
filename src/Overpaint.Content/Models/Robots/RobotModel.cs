/*
 * Assembles a robot under a parent node: bones first, then the skinned meshes, paint, animator,
 * outfits and IK that refer to them. The role picks both the animator's states and the level of
 * detail. Build returns a Robot that holds the pieces other code needs, and Dress and Hang fill
 * its skin container with hidden outfits.
 */
using Overpaint.Content.Models.Outfits;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Paint;
using static Overpaint.Content.Models.Robots.RobotBone;

namespace Overpaint.Content.Models.Robots;

/// <summary>Builds the painter robot, for the match, the menu, the line-up and the podium alike.</summary>
public static class RobotModel
{
    /// <summary>
    /// The top of the dome: its centre at 3.45 plus its radius of 1.25.
    /// </summary>
    public const float Height = 4.7f;

    private const float MaxArmStretch = 1.9f;

    public static readonly Vector3 GunPosition = new(0, 1.55f, 0.95f);

    /// <param name="role">A fighter unless it says otherwise.</param>
    public static Robot Build(Node parent, RobotRole? role = null)
    {
        role ??= RobotRole.Fighter;
        // Roles are compared by reference, so any role but the shared Fighter gets the fine meshes
        // and no separate shadow mesh.
        var meshes = role == RobotRole.Fighter ? RobotMeshes.Coarse : RobotMeshes.Fine;
        var shadows = role == RobotRole.Fighter ? RobotMeshes.Shadow : null;
        var root = parent.Child("Robot");
        var bones = RobotRig.Build(root, out var spine);
        Node Bone(string name) => root.FindChild(name)!;

        // The meshes refer to bones by index, so the array must keep the order in which
        // RobotRig.Build returns it.
        MeshRenderer Skinned(string name, Mesh mesh, Mesh? shadow, params Material[] materials) =>
            root.Child(name).Add(new SkinnedRenderer(mesh, materials) { Bones = bones, ShadowMesh = shadow });

        Limb Arm(string upper, string lower, string hand, float side) =>
            new(Bone(upper), Bone(lower), Bone(hand)) { Bend = new(side, -0.7f, -0.3f), MaxStretch = MaxArmStretch };

        // The paint mesh is modelled around the dome's centre, which lies 1.05 above the head bone
        // (3.45 - 2.4).
        var paint = Bone(Head).Child("Paint", RobotRig.DomeCentre - RobotRig.PlaceOf(Head));
        var liquid = paint.Add(new MeshRenderer(meshes.Paint, RobotMaterials.Paint));
        paint.Add(
            new WobbleHead
            {
                MaxWobble = 1.1f,
                WobbleSpeed = 1.6f,
                Recovery = 3,
            }
        );

        var animator = new RigAnimator(role.States)
        {
            Spine = spine,
            LeftHand = Arm(LeftArm, LeftForearm, LeftHand, side: -1),
            RightHand = Arm(RightArm, RightForearm, RightHand, side: 1),
        };
        var robot = new Robot
        {
            Root = root,
            Spine = spine,
            GunMount = root.Child("Gun mount", GunPosition),
            BodyRenderer = Skinned("Limbs", meshes.Limbs, shadows?.Limbs, RobotMaterials.Plastic),
            BagRenderer = Skinned("Gear", meshes.Gear, shadows?.Gear, RobotMaterials.Gear),
            HeadRenderer = Skinned("Dome", meshes.Dome, shadows?.Dome, RobotMaterials.Face, RobotMaterials.Glass),
            LiquidRenderer = liquid,
            SkinContainer = root.Add(new CharacterSkinContainer { Skins = Dress(Bone(Chest), Bone(Head)) }),
            Animator = root.Add(animator),
            IK = root.Add(new CharacterIK { Animator = animator, SpineTransform = spine }),
        };
        // Comes last because it reaches only the nodes that exist by now, outfits included.
        root.SetLayerRecursively(parent.Layer);
        return robot;
    }

    private static List<SkinObject> Dress(Node chest, Node head)
    {
        // Undoing the chest's rest position lets bodies be modelled in the robot's own space, with
        // the floor at 0. Hats instead have their origin at the top of the dome, 2.3 above the
        // head bone.
        var bodies = chest.Child("Bodies", -RobotRig.PlaceOf(Chest));
        var hats = head.Child("Hats", Vector3.Up * Height - RobotRig.PlaceOf(Head));
        return [.. Wardrobe.Bodies.Select(body => Hang(body, bodies)), .. Wardrobe.Hats.Select(hat => Hang(hat, hats))];
    }

    private static SkinObject Hang(Outfit outfit, Node parent)
    {
        var node = outfit.Build(parent);
        node.SetActive(false);
        return new SkinObject { Skin = node, SkinID = outfit.Id };
    }
}
