using Overpaint.Content.Models.Robots;
using Overpaint.Content.Modes;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Content.Screens.Match;

/// <summary>The podium of the result screen: a stage of its own, with a slot for each way a team can stand on it.</summary>
internal static class Podium
{
    private const float FirstRise = 1.7f;
    private const float TopRadius = 3;
    private const float SecondRise = 1;
    private const float FloorRise = 0.25f;
    private const float SideStep = 5.4f;

    /// <summary>Room between the highest point of a head, as it moves, and the bottom of its label.</summary>
    private const float LabelGap = 0.3f;

    /// <summary>The foot of the top step alone, when one character stands on the podium.</summary>
    private const float SoloRimRadius = 4.6f;

    /// <summary>World units to one unit of the labels' canvas, on which they are as large as on the screen.</summary>
    private const float LabelScale = 0.028f;

    private static readonly Vector3 StagePlace = new(400, -600, 0);
    private static readonly Color Step = Color.Hex("#F1ECE2");
    private static readonly Color Rim = Color.Hex("#66709A");
    private static readonly Color Gold = Color.Hex("#FFC928");

    public static WinCharacters Build(Node parent, out Camera camera)
    {
        var stage = parent.Child("Podium stage", StagePlace);
        stage.Layer = Layers.PresentStage;

        // Off to the right of the podium, so that the podium stands in the screen's left part, clear of the rewards.
        // On a narrower window it closes in about the screen's left edge, so the podium grows into the height and
        // toward the rewards without reaching them.
        camera = PrepareScreen.StageCamera(
            stage,
            Orders.Result - 1,
            new(8, 5.6f, -34),
            pitch: 4,
            out _,
            narrowZoom: 1.25f,
            zoomAnchor: -1
        );
        var solo = stage.Child("Solo steps").Add(new MeshRenderer(SoloSteps(), PropMaterials.Solid));
        var team = stage.Child("Team steps").Add(new MeshRenderer(TeamSteps(), PropMaterials.Solid));
        var labels = stage.Sign("Labels", LabelScale, onTop: true);

        var one = Slots(stage, labels, [Place(0, FirstRise, 0, 1.2f)]);
        PodiumPlace[] threePlaces =
        [
            Place(0, FirstRise, 0, 1.12f),
            Place(-SideStep, SecondRise, 1.3f, 1),
            Place(SideStep, SecondRise, 1.3f, 1),
        ];
        PodiumPlace[] fivePlaces =
        [
            .. threePlaces,
            Place(-9.2f, FloorRise, 3.6f, 0.9f),
            Place(9.2f, FloorRise, 3.6f, 0.9f),
        ];
        var three = Slots(stage, labels, threePlaces);
        var five = Slots(stage, labels, fivePlaces);
        stage.Add(
            new PodiumSteps
            {
                Solo = solo.Node,
                Team = team.Node,
                TeamSlots = [.. three, .. five],
            }
        );
        stage.SetLayerRecursively(Layers.PresentStage);

        return stage.Add(
            new WinCharacters
            {
                OneWinCharacters = one,
                ThreeWinCharacters = three,
                FiveWinCharacters = five,
                ThreePlaces = threePlaces,
                FivePlaces = fivePlaces,
                WinAnimation = RobotClips.Win,
                LoseAnimation = RobotClips.Lose,
            }
        );
    }

    /// <summary>A place to stand, with its label over the head as it stands at rest, until a pose moves it.</summary>
    private static PodiumPlace Place(float x, float rise, float z, float scale)
    {
        var labelAt = new Vector2(x, rise + RobotModel.Height * scale + LabelGap) / LabelScale;
        return new(new(x, rise, z), new(scale), new Rect(labelAt.X, labelAt.Y, 0, 0));
    }

    private static WinCharacter[] Slots(Node stage, Widget labels, PodiumPlace[] places)
    {
        var slots = new WinCharacter[places.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var node = stage.Child($"Podium {slots.Length} slot {i + 1}", places[i].Position);
            node.Layer = Layers.PresentStage;
            node.LocalScale = places[i].Scale;
            node.LocalEulerAngles = new Vector3(0, 180, 0);
            var robot = RobotModel.Build(node, RobotRole.Podium);
            var info = Label(labels, $"Podium {slots.Length} label {i + 1}");
            info.SetPosition(places[i].InfoPosition);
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
            node.Add(
                new LabelOverHead
                {
                    Slot = slots[i],
                    Head = robot.Root.FindChild(RobotBone.Head)!,
                    Hats = robot.Root.FindChild("Hats")!,
                    LabelScale = LabelScale,
                    Gap = LabelGap,
                }
            );
            node.SetActive(false);
            info.Node.SetActive(false);
        }

        return slots;
    }

    /// <summary>The name, flag, kills and crown over a slot. Its place is its bottom-centre.</summary>
    private static WinCharacterInfo Label(Widget labels, string name)
    {
        var holder = labels.Box(name).Sized(0, 0);
        var plate = holder.Panel("Plate").Pivoted(Anchor.Bottom).Sized(172, 60).Pops();
        plate.Rect.BlocksPointer = false;
        var flag = plate.Picture(Flags.Default).Sized(32, 23).At(Anchor.TopLeft, 26, -19);
        var title = plate.Label("", 22).Aligned(TextAlign.Left).Dock(Anchor.TopLeft, 48, -6).Sized(114, 28);
        var kills = plate.Label("", 20, Theme.SoftText).Inline(Icons.Skull).Dock(Anchor.Bottom, 0, 6).Sized(150, 24);
        var crown = holder.Icon(Icons.Crown, 60).At(-106, 58).Turned(18).Pops(0.15f).Hidden();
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

    /// <summary>The top step alone on a foot of its own, for a single winner: a pedestal, not a podium half empty.</summary>
    private static Mesh SoloSteps() =>
        TopStep(new MeshBuilder())
            .Add(Shapes.Cylinder(SoloRimRadius, FloorRise, bevel: 0.08f, segments: 40).At(0, FloorRise / 2, 0.4f), Rim)
            .Build("Pedestal");

    private static Mesh TeamSteps() =>
        TopStep(new MeshBuilder())
            .Add(Shapes.Cylinder(10.6f, FloorRise, bevel: 0.08f, segments: 40).At(0, FloorRise / 2, 2), Rim)
            .Add(Shapes.Cylinder(2.8f, SecondRise, bevel: 0.2f, segments: 24).At(-SideStep, SecondRise / 2, 1.3f), Step)
            .Add(Shapes.Cylinder(2.8f, SecondRise, bevel: 0.2f, segments: 24).At(SideStep, SecondRise / 2, 1.3f), Step)
            .Build("Podium");

    private static MeshBuilder TopStep(MeshBuilder builder) =>
        builder
            .Add(Shapes.Cylinder(TopRadius, FirstRise, bevel: 0.25f, segments: 28).At(0, FirstRise / 2, 0), Step)
            .Add(Band().At(0, FirstRise - 0.3f, 0), Gold);

    /// <summary>
    /// The gold band under the top step's rim. A flat underside would swell into an outline that looks up at the
    /// camera from the step's side, a sliver too thin to draw whole; sloping back into the step, the band's outline
    /// underneath faces away and is never drawn, and the band is ringed only where it stands against the background.
    /// </summary>
    private static Shape Band()
    {
        const float Radius = TopRadius + 0.1f,
            Top = 0.11f,
            Face = -0.05f,
            Slope = 0.18f;
        Vector2[] profile =
        [
            new(0, Face - Slope),
            new(Radius - Slope, Face - Slope),
            new(Radius, Face),
            new(Radius, Top),
            new(0, Top),
        ];
        return Shapes.Lathe(Polygon.Rounded(profile, 0.08f, steps: 2, closed: false), segments: 28);
    }
}
