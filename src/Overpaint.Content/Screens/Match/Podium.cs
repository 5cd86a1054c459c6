using Overpaint.Content.Models.Robots;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Content.Screens.Match;

/// <summary>The podium of the result screen: a stage of its own, with a slot for each way a team can stand on it.</summary>
internal static class Podium
{
    private static readonly Vector3 StagePlace = new(400, -600, 0);
    private static readonly Color Step = Color.Hex("#F1ECE2");
    private static readonly Color Rim = Color.Hex("#66709A");

    // The stage is seen from straight ahead, so its x runs with the screen's and it fills the screen's left part.
    private static readonly Vector3 Centre = new(-6.5f, 0, 0);

    public static WinCharacters Build(Node parent, Widget labels, out Camera camera)
    {
        var stage = parent.Child("Podium stage", StagePlace);
        stage.Layer = Layers.PresentStage;
        camera = PrepareScreen.StageCamera(stage, Orders.Result - 1, height: 5.5f, distance: 30, pitch: 5);
        stage.Child("Steps", Centre).Add(new MeshRenderer(Steps(), Modes.PropMaterials.Solid));

        var one = Slots(stage, labels, 1, [new(Centre.X, 1.4f, 0)], 1.25f);
        var three = Slots(stage, labels, 3, [], 1);
        var five = Slots(stage, labels, 5, [], 1);
        stage.SetLayerRecursively(Layers.PresentStage);

        PodiumPlace Place(float x, float rise, float z, float scale, float labelX, float labelY) =>
            new(new(Centre.X + x, rise, z), new(scale), new Rect(labelX, labelY, 0, 0));
        return stage.Add(
            new WinCharacters
            {
                OneWinCharacters = one,
                ThreeWinCharacters = three,
                FiveWinCharacters = five,
                ThreePlaces =
                [
                    Place(0, 1.4f, 0, 1.2f, -214, 176),
                    Place(-5.2f, 0.8f, 1.5f, 1, -384, 120),
                    Place(5.2f, 0.8f, 1.5f, 1, -44, 120),
                ],
                FivePlaces =
                [
                    Place(0, 1.4f, 0, 1.15f, -214, 176),
                    Place(-4.6f, 0.8f, 1.5f, 0.95f, -364, 120),
                    Place(4.6f, 0.8f, 1.5f, 0.95f, -64, 120),
                    Place(-9, 0.2f, 3, 0.9f, -494, 80),
                    Place(9, 0.2f, 3, 0.9f, 66, 80),
                ],
                WinAnimation = RobotClips.Win,
                LoseAnimation = RobotClips.Lose,
            }
        );
    }

    private static WinCharacter[] Slots(Node stage, Widget labels, int count, Vector3[] places, float scale)
    {
        var slots = new WinCharacter[count];
        for (var i = 0; i < count; i++)
        {
            var node = stage.Child($"Podium {count} slot {i + 1}", places.Length > i ? places[i] : Vector3.Zero);
            node.Layer = Layers.PresentStage;
            node.LocalScale = new Vector3(scale);
            node.LocalEulerAngles = new Vector3(0, 180, 0);
            var robot = RobotModel.Build(node, RobotRole.Podium);
            var info = Label(labels, $"Podium {count} label {i + 1}");
            info.At(-214, 176);
            slots[i] = node.Add(
                new WinCharacter
                {
                    Info = info,
                    Animator = robot.Animator,
                    LiquidRenderer = robot.LiquidRenderer,
                    BagRenderer = robot.BagRenderer,
                    Skin = node.Add(new PresentCharacterSkin { SkinContainer = robot.SkinContainer }),
                }
            );
            node.SetActive(false);
            info.Node.SetActive(false);
        }

        return slots;
    }

    /// <summary>The name, flag, kills and crown over a slot. Its place is its bottom-centre, from the screen's middle.</summary>
    private static WinCharacterInfo Label(Widget labels, string name)
    {
        var holder = labels.Box(name).Sized(0, 0);
        var plate = holder.Panel("Plate").Pivoted(Anchor.Bottom).Sized(210, 66);
        plate.Rect.BlocksPointer = false;
        var flag = plate.Picture(Flags.Default).Sized(40, 28).At(Anchor.TopLeft, 30, -22);
        var title = plate.Label("", 24).Aligned(TextAlign.Left).Dock(Anchor.TopLeft, 58, -8).Sized(142, 30);
        var kills = plate.Label("", 22, Theme.SoftText).Inline(Icons.Skull).Dock(Anchor.Bottom, 0, 6).Sized(180, 26);
        var crown = holder.Icon(Icons.Crown, 70).At(0, 92).Turned(-8).Pops().Hidden();
        return holder.Node.Add(
            new WinCharacterInfo
            {
                Name = title,
                Flag = flag,
                Kills = kills,
                Mvp = crown.Node,
            }
        );
    }

    private static Mesh Steps() =>
        new MeshBuilder()
            .Add(Shapes.Cylinder(3.6f, 1.4f, bevel: 0.25f, segments: 28).At(0, 0.7f, 0), Step)
            .Add(Shapes.Cylinder(3.75f, 0.3f, bevel: 0.1f, segments: 28).At(0, 0.15f, 0), Rim)
            .Add(Shapes.Cylinder(3.2f, 0.8f, bevel: 0.2f, segments: 24).At(-5.2f, 0.4f, 1.5f), Step)
            .Add(Shapes.Cylinder(3.2f, 0.8f, bevel: 0.2f, segments: 24).At(5.2f, 0.4f, 1.5f), Step)
            .Add(Shapes.Cylinder(14, 0.2f, bevel: 0.08f, segments: 40).At(0, 0.1f, 2), Rim)
            .Build("Podium");
}
