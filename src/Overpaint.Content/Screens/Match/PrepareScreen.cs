using Overpaint.Content.Models.Robots;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Podium;
using Overpaint.Game.UI.Prepare;

namespace Overpaint.Content.Screens.Match;

/// <summary>The screen before a match: the line-up stands on a stage of its own while the others connect.</summary>
internal static class PrepareScreen
{
    private const int Staged = 10;
    private const float TeamSpacing = 13.6f;
    private const float SignScale = 2.7f;
    private const float FlagWidth = 0.27f;

    /// <summary>How much larger the line-up stands on a 4:3 window than on the layout's, to fill the height it gains.</summary>
    private const float NarrowZoom = 1.25f;

    private static readonly Vector3 StagePlace = new(0, -600, 0);
    private static readonly Vector3 LensPlace = new(0, 12, -33);

    private static readonly Template StagedCharacter = new("Staged character", BuildStaged);

    public static PrepareController Build(Node parent)
    {
        var backdrop = parent.Screen("Pre-match backdrop", Orders.Result - 20);
        var three = Teams(backdrop);
        var one = Solo(backdrop);

        var stage = parent.Child("Pre-match stage", StagePlace);
        stage.Layer = Layers.PresentStage;
        var camera = StageCamera(stage, Orders.Result - 19, LensPlace, pitch: 13, out var lens, NarrowZoom);

        var characters = stage.Add(
            new PrepareCharacters
            {
                Pool = new() { Prefab = StagedCharacter, Count = Staged },
                ThreeTeamsPosition = [Team(-TeamSpacing), Team(0), Team(TeamSpacing)],
                NarrowThreeTeamsPosition = [NarrowTeam(-1), NarrowTeam(0), NarrowTeam(1)],
                Lens = lens,
                TenTeams1CharacterPositions = Solo(backRise: 1.5f, frontDrop: 0),
                NarrowTenTeams1CharacterPositions = Solo(backRise: 3.4f, frontDrop: 1.6f),
                TenTeamsScale = 0.8f,
                ThreeBackGround = three,
                OneBackground = one,
            }
        );
        return stage.Add(
            new PrepareController
            {
                PrepareCamera = camera,
                PrepareCharacters = characters,
                PrepareDuration = 4.5f,
                AfterConnectionDelay = 0.8f,
            }
        );
    }

    /// <summary>
    /// A camera that looks along +z at a stage, drawing it over the canvases below its depth. On a narrower window it
    /// closes in by up to <paramref name="narrowZoom"/> about <paramref name="zoomAnchor"/> (see <see cref="StageLens"/>).
    /// </summary>
    public static Camera StageCamera(
        Node stage,
        float depth,
        Vector3 place,
        float pitch,
        out StageLens framing,
        float narrowZoom = 1,
        float zoomAnchor = 0
    )
    {
        const float FieldOfView = 30;
        var lens = stage.Child("Camera", place);
        lens.Rotation = Quaternion.Euler(pitch, 0, 0);
        var camera = lens.Add(
            new Camera
            {
                Enabled = false,
                Depth = depth,
                Clear = CameraClear.Depth,
                CullingMask = LayerMask.Of(Layers.PresentStage),
                FieldOfView = FieldOfView,
                Near = 2,
                Far = 120,
                ShadowDistance = 60,
            }
        );
        framing = lens.Add(
            new StageLens
            {
                Camera = camera,
                FieldOfView = FieldOfView,
                NarrowZoom = narrowZoom,
                ZoomAnchor = zoomAnchor,
                StageDepth = -place.Z,
            }
        );
        return camera;
    }

    /// <summary>
    /// Three painters of a team, their leader well in front so that its name plate sits a full plate below its
    /// neighbours' and the three never overlap, however long the names. The leader stands nearer the lens, so a side
    /// team's leader is drawn in toward the middle by the ratio of the two depths, which puts it on screen halfway
    /// between its neighbours rather than over the outer one's face.
    /// </summary>
    private static CharacterPositions Team(float x)
    {
        const float Front = -6.5f;
        const float Back = 2;
        const float Beside = 3.6f;
        var depthRatio = (Front - LensPlace.Z) / (Back - LensPlace.Z);
        return new([new(x * depthRatio, 0, Front), new(x - Beside, 0, Back), new(x + Beside, 0, Back)]);
    }

    /// <summary>
    /// A team on a 4:3 window, where the lens closes in and each team's third of the screen is narrower on the stage:
    /// the two behind stand closer together and raised, so that their faces clear the leader's name plate, and so do
    /// the waiting icons that stand in for them, whose word hangs below the middle of the body.
    /// </summary>
    private static CharacterPositions NarrowTeam(int side)
    {
        const float Front = -5.5f;
        const float Back = 2;
        const float Beside = 2.7f;
        const float BackRise = 3.8f;
        var x = side * TeamSpacing / NarrowZoom;
        var depthRatio = (Front - LensPlace.Z) / (Back - LensPlace.Z);
        return new([new(x * depthRatio, 0, Front), new(x - Beside, BackRise, Back), new(x + Beside, BackRise, Back)]);
    }

    /// <summary>
    /// Ten painters in three rows, five, four and one, each row a step nearer the lens. Places are spread by screen
    /// share, then scaled by depth, so that the middle row stands in the gaps of the back one, however near it is.
    /// The back row stands raised, as for a team photograph, so that the one in front, which meets the back row's
    /// middle painter on screen, has its name plate below that painter's face. On a narrow window, which has height
    /// to spare, the back row stands higher and the front one lower, so the rows spread into it.
    /// </summary>
    private static Vector3[] Solo(float backRise, float frontDrop)
    {
        const float Back = 5;
        const float Middle = -1;
        const float Front = -7;
        const float Share = 0.2f;
        Vector3 At(float share, float z) =>
            new(
                share * (z - LensPlace.Z),
                z == Back ? backRise
                    : z == Front ? -frontDrop
                    : 0,
                z
            );
        return
        [
            At(-2 * Share, Back),
            At(-Share, Back),
            At(0, Back),
            At(Share, Back),
            At(2 * Share, Back),
            At(-1.5f * Share, Middle),
            At(-0.5f * Share, Middle),
            At(0.5f * Share, Middle),
            At(1.5f * Share, Middle),
            At(0, Front),
        ];
    }

    private static PrepareBackground Teams(Canvas backdrop)
    {
        var field = backdrop.Box("Three teams").Stretch().Hidden();
        var planes = new PreparePlane[3];
        for (var i = 0; i < planes.Length; i++)
        {
            var stripe = field.Box($"Team {i + 1}");
            (stripe.AnchorMin, stripe.AnchorMax, stripe.Size) = (new(i / 3f, 0), new((i + 1) / 3f, 1), Vector2.Zero);
            var outer = stripe.Picture(null).Named("Outer").Stretch();
            stripe.Tiles(Decor.Pattern, Color.White.WithAlpha(0.08f));
            var inner = stripe.Icon(Decor.Glow, 560).Named("Inner").At(0, -40);
            planes[i] = new PreparePlane(inner, outer);
        }

        for (var i = 1; i < planes.Length; i++)
        {
            var seam = field.Box($"Seam {i}");
            (seam.AnchorMin, seam.AnchorMax, seam.Size) = (new(i / 3f, 0), new(i / 3f, 1), new(10, 0));
            seam.Picture(null, Theme.Ink).Stretch();
            seam.Panel("Versus", Theme.Ink).At(0, -50).Sized(74, 58).Label("VS", 34, Theme.Main).Stretch(6);
        }

        Title(field);
        return field.Node.Add(new PrepareBackground { PlaneRenderers = planes });
    }

    private static PrepareBackground Solo(Canvas backdrop)
    {
        var field = backdrop.Box("Ten solo").Stretch().Hidden();
        var colour = field.Picture(null).Named("Backdrop").Stretch();
        field.Tiles(Decor.Pattern, Color.White.WithAlpha(0.08f));
        field.Icon(Decor.Glow, 900, Color.White.WithAlpha(0.35f)).At(0, -60);
        // A picture, not an icon: an icon keeps its square, and the vignette then ends in hard edges mid-screen.
        field.Picture(Decor.Vignette, Theme.Ink.WithAlpha(0.5f)).Stretch();
        Title(field);
        return field.Node.Add(new PrepareBackground { BgRenderer = colour });
    }

    private static void Title(UiRect field)
    {
        var plate = field.Panel("Title").Dock(Anchor.Top, 0, -14).Sized(520, 66).SlidesFrom(0, 80);
        plate.Label("WAITING FOR PLAYERS", 34).Stretch(24, 8, 24, 12);
    }

    private static void BuildStaged(Node node)
    {
        node.Layer = Layers.PresentStage;
        var model = node.Child("Model");
        model.Layer = Layers.PresentStage;
        var robot = RobotModel.Build(model, RobotRole.Showcase);

        var bar = node.Child("Name", new(0, RobotModel.Height + 1.3f, 0));
        var sign = bar.Sign("Sign", SignScale);
        sign.Node.LocalEulerAngles = new Vector3(0, 180, 0);
        var plate = sign.Picture(Plates.Pill, Theme.Ink.WithAlpha(0.82f)).Named("Plate");
        var outline = plate.Picture(Plates.Frame, Theme.Main).Named("Outline").Stretch(-0.04f).Hidden();
        (plate.SpriteScale, outline.SpriteScale) = (1 / 200f, 1 / 150f);
        var name = sign.Label("", 0.24f).At(-FlagWidth / 2, 0);
        var flag = sign.Picture(Flags.Default).Sized(FlagWidth, 0.19f).Pivoted(Anchor.Left);
        var info = bar.Add(
            new PrepareInfoBar
            {
                Name = name,
                Flag = flag,
                BackgroundTransform = plate.Rect,
                Outline = outline.Node,
            }
        );

        // A gold ring at the player's feet, with the gold edge of its bar, so a newcomer finds themselves at once.
        var spot = node.Child("Spot", new(0, 0.04f, 0));
        var spotSign = spot.Sign("Sign", SignScale);
        spotSign.Node.LocalEulerAngles = new Vector3(90, 0, 0);
        spotSign.Icon(Decor.Glow, 2.3f, Theme.Main.WithAlpha(0.85f));
        spotSign.Icon(Decor.Ring, 1.5f, Theme.Main);
        node.Add(new ShownWith { Target = spot, Source = outline.Node });

        var waiting = node.Child("Waiting", new(0, RobotModel.Height / 2, 0));
        var waitSign = waiting.Sign("Sign", SignScale);
        waitSign.Node.LocalEulerAngles = new Vector3(0, 180, 0);
        waitSign.Icon(Decor.Disc, 0.62f, Theme.Ink.WithAlpha(0.5f)).At(0, 0.22f);
        var circle = waitSign.Icon(Decor.Spinner, 0.5f, Color.White).At(0, 0.22f);
        waitSign.Icon(Icons.Robot, 0.3f, Color.White.WithAlpha(0.7f)).At(0, 0.22f);
        var text = waitSign.Label("Waiting", 0.2f).Aligned(TextAlign.Left).Dock(Anchor.Centre, -0.33f, -0.25f);
        text.Pivoted(Anchor.Left).Sized(0, 0.28f);
        waiting.Add(new PrepareIcon { Waiting = text, CircleTransform = circle.Node });

        node.Add(
            new PrepareCharacter
            {
                Character = model,
                WaitingIcon = waiting,
                CharacterInfo = info,
                LiquidRenderer = robot.LiquidRenderer,
                BagRenderer = robot.BagRenderer,
                Skin = node.Add(new PresentCharacterSkin { SkinContainer = robot.SkinContainer }),
            }
        );
        node.SetLayerRecursively(Layers.PresentStage);
    }
}
