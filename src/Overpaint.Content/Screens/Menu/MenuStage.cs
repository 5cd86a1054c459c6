using Overpaint.Content.Materials;
using Overpaint.Content.Models.Robots;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Weapons;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.UI.Decor;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The painter on its turntable, far from any arena, seen by a camera of its own between the menu's layers.</summary>
public static class MenuStage
{
    /// <summary>Between the backdrop's canvas and the menu's.</summary>
    public const float CameraDepth = 195;

    private static readonly Vector3 Place = new(0, 400, 0);

    // Close enough that the painter stands large in the middle, far enough that the tallest hat, the wizard's, keeps
    // its tip below the window's top, and low enough that the turntable clears the box slots along the bottom, even in
    // the widest window.
    private static readonly Vector3 CameraAt = new(0, 3.2f, -18.3f);

    /// <summary>The turntable and a gun held out to the side, with a little air.</summary>
    private const float StageWidth = 10.5f;

    public sealed record Stage(
        MenuCharacterRotator Rotator,
        MenuCharacterSkin Skin,
        CharacterWeapon Weapon,
        CameraMover Camera
    );

    public static Stage Build(Node parent)
    {
        var stage = parent.Child("Menu stage", Place);
        stage.Layer = Layers.MenuStage;

        var camera = stage.Child("Menu camera");
        camera.EulerAngles = new Vector3(6, 0, 0);
        var lens = camera.Add(
            new Camera
            {
                Depth = CameraDepth,
                Clear = CameraClear.Depth,
                CullingMask = LayerMask.Of(Layers.MenuStage),
                FieldOfView = 30,
                Near = 1,
                Far = 80,
                ShadowDistance = 40,
            }
        );
        var mover = camera.Add(new CameraMover { DefaultPosition = CameraAt, ShopPosition = CameraAt });
        camera.Add(
            new ShopCameraFit
            {
                Camera = lens,
                Mover = mover,
                PanelShare = ShopScreen.PanelWidth / Canvas.ReferenceWidth,
                StageWidth = StageWidth,
            }
        );

        var turntable = stage.Child("Turntable");
        turntable.Add(
            new MeshRenderer(
                Shapes.Cylinder(3.4f, 0.5f, 0.12f, 40).At(0, -0.25f, 0).ToMesh(),
                MaterialKit.Solid(Palette.Trim)
            )
        );
        turntable
            .Child("Top")
            .Add(
                new MeshRenderer(
                    Shapes.Cylinder(3.1f, 0.12f, 0, 40).At(0, 0.06f, 0).ToMesh(),
                    MaterialKit.Solid(Palette.Floor)
                )
            );
        turntable
            .Child("Rim")
            .Add(
                new MeshRenderer(
                    Shapes.Torus(3.35f, 0.16f, 40).At(0, 0.02f, 0).ToMesh(),
                    MaterialKit.Solid(Palette.MainButton)
                )
            );
        var spinner = turntable.Child("Spinner");
        var rotator = spinner.Add(
            new MenuCharacterRotator { InMenuRotation = new(0, 214, 0), InShopRotation = new(0, 212, 0) }
        );
        var robot = RobotModel.Build(spinner, RobotRole.Showcase);
        Colour(robot, Palette.Blue);
        robot.Root.Add<MenuCharacter>();
        var previews = WeaponRack.MountPreviews(robot.GunMount, Palette.Blue);
        var weapon = robot.Root.Add(
            new CharacterWeapon { MainMenuWeaponContainer = previews, MainMenuCharacterIK = robot.IK }
        );
        var skin = robot.Root.Add(new MenuCharacterSkin { SkinContainer = robot.SkinContainer });
        stage.SetLayerRecursively(Layers.MenuStage);
        return new Stage(rotator, skin, weapon, mover);
    }

    private static void Colour(Robot robot, Color color)
    {
        robot.BagRenderer.Material.Color = color;
        robot
            .LiquidRenderer.Material.With("_Color", color)
            .With("_UpColor", color.Lighter(0.25f))
            .With("_EdgrColor", color.Lighter(0.55f));
    }
}
