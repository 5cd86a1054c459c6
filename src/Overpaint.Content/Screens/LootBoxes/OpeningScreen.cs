/*
 * Builds the 3D stage, the two box crates, the reveal cards and the roulette, and ties them to one
 * BoxContainer. The cards are made first and the roulette after the container, because the crate
 * animations need both. Each crate gets a draw component and an "Open" clip whose timed events
 * drive its LootBoxAnimator, which is handed the card shooter and, for the cloth box, the
 * roulette's initializer. Cards come from a template whose flip clip fills in the face and then
 * starts the progress bar. Crates and screen are left inactive.
 */
using Overpaint.Content.Models.Guns;
using Overpaint.Content.Models.Outfits;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Reveal;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>
/// Where boxes open: the box drops in with a thump, shakes, bursts into rays and sparkles, and its cards fly out
/// face down, or the cloth box hands over to the roulette.
/// </summary>
public static class OpeningScreen
{
    /// <summary>
    /// Both boxes share this fog range, which goes to LightSettings with the colours that differ
    /// from box to box.
    /// </summary>
    private const int FogStart = 17;
    private const int FogEnd = 50;

    /// <summary>How large a reveal card's progress bar is drawn, so that it sits inside the card's sides.</summary>
    private const float FillScale = 0.8f;

    /// <summary>
    /// The container, the shooter and the roulette are the working ends that other screens join to;
    /// Screen is the canvas that Build leaves switched off.
    /// </summary>
    public sealed record Parts(BoxContainer Boxes, CardShooter Cards, RouletteScreen.Parts Roulette, Canvas Screen);

    /// <summary>
    /// The stage must hang under a parent that has a "Sun", and both loot containers need a
    /// NotRepeatableItemContainer on their own node, or the build throws.
    /// </summary>
    public static Parts Build(
        Node stage,
        LootContainer guns,
        LootContainer cloth,
        Wallet wallet,
        Node[] menuPanels,
        Node boxButtons
    )
    {
        var world = BoxStage.Build(stage);
        var screen = stage.Screen("Opening", BoxStage.ScreenOrder);
        var upperLight = screen.Icon(Decor.Glow, 1100, Theme.Common.WithAlpha(0.3f)).At(Anchor.Top, 0, 80);
        // Built before the BoxContainer exists, which is why the collect button looks the
        // container up only when it is pressed.
        var cards = Reveal(screen);

        var gunCrate = BoxStage.Box(
            world,
            "Gun box",
            Palette.Blue,
            Palette.MainButton,
            Palette.Pink,
            GunModels.Of(WeaponType.Bazooka).Body,
            0.7f
        );
        // First throws if the wardrobe has no hat called "Crown", so renaming that hat breaks this
        // screen when it is built.
        var clothCrate = BoxStage.Box(
            world,
            "Cloth box",
            Palette.Violet,
            Palette.Lime,
            Palette.Lemon,
            Wardrobe.Hats.First(hat => hat.Name == "Crown").Mesh,
            1.6f
        );
        // The draw component lives on the crate's own node, beside the player and animator that
        // Animate adds later.
        var gun = gunCrate.Node.Add(
            new GunLootbox
            {
                NotRepeatableItemContainer = guns.Node.Require<NotRepeatableItemContainer>(),
                LootContainer = guns,
            }
        );
        var clothDraw = clothCrate.Node.Add(
            new SkinLootbox
            {
                NotRepeatableItemContainer = cloth.Node.Require<NotRepeatableItemContainer>(),
                LootContainer = cloth,
            }
        );
        // Takes both the everyday sun and the stage's own light, with one set of colours for each
        // kind of box. A stage without a parent fails in the same way as a parent without a sun.
        var light = stage.Add(
            new LightSettings
            {
                LootboxSceneCamera = world.Camera,
                LootboxSceneUICamera = world.FrontCamera,
                UpperLightMeshRenderer = upperLight,
                NormalDirectionLight =
                    stage.Parent?.FindChild("Sun")
                    ?? throw new InvalidOperationException("The box stage needs the sun."),
                BoxDirectionLight = world.Light,
                BoxSceneAmbientColor = new Color(0.6f, 0.58f, 0.86f, 1),
                WeaponLightColor = Colours(world, gunCrate, Color.Hex("#1C2466"), Theme.Common, Palette.MainButton),
                ClothLightColor = Colours(world, clothCrate, Color.Hex("#35175F"), Theme.Rare, Palette.Lime),
                StartFogDistance = FogStart,
                EndFogDistance = FogEnd,
            }
        );
        // The container sits on the screen's node and also gets that node as its LootStage, so it
        // lives on the very node that is switched off below.
        var boxes = screen.Node.Add(
            new BoxContainer
            {
                CameraView = stage.Add(new CameraView { Camera = world.Camera }),
                LightSettings = light,
                Wallet = wallet,
                MainManuPanels = menuPanels,
                LootStage = screen.Node,
                AvaliableLootBoxButtonGroup = boxButtons,
                LootBoxes = [gun, clothDraw],
            }
        );
        // The cameras controller is optional; when the scene has one, it is given the stage's
        // camera.
        if (stage.Scene.Find<CamerasController>() is { } cameras)
            cameras.LootCamera = world.Camera;
        // Needs the finished container, and must itself be finished before the cloth crate's
        // animation is made.
        var roulette = RouletteScreen.Build(stage, boxes, cloth);
        // The gun box passes null for the roulette, so its animator has no spin initializer; the
        // cloth box passes the real one.
        Animate(gunCrate, world, cards, null);
        Animate(clothCrate, world, cards, roulette);
        // Hiding comes last, once everything is wired, so the stage starts with no crate or
        // opening screen in view.
        gunCrate.Node.SetActive(false);
        clothCrate.Node.SetActive(false);
        screen.Node.SetActive(false);
        return new Parts(boxes, cards, roulette, screen);
    }

    /// <summary>The stage in one box's colours: the sky behind, the glow above, the podium's rim and the light pool.</summary>
    private static LightSettingColors Colours(
        BoxStage.Parts world,
        BoxStage.Crate crate,
        Color sky,
        Color glow,
        Color rim
    ) =>
        new(
            sky,
            glow.WithAlpha(0.35f),
            [
                new GroupColor(rim, [world.Podium[2]]),
                new GroupColor(glow.WithAlpha(0.5f), [world.Backdrop[0]]),
                new GroupColor(rim.WithAlpha(0.3f), [world.Backdrop[1]]),
            ]
        );

    /// <summary>
    /// The box's "Open": it drops onto the podium, squashes, sends up smoke, strains and swells while it wobbles,
    /// and bursts. The walls fly off, paint splashes out, and the cards or the roulette follow.
    /// </summary>
    private static void Animate(
        BoxStage.Crate crate,
        BoxStage.Parts world,
        CardShooter cards,
        RouletteScreen.Parts? roulette
    )
    {
        // The clip's events need the animator and the animator needs the clip's player, so the
        // variable is declared empty here and filled at the end. The lambdas read it only when an
        // event fires, by which time it is set.
        LootBoxAnimator animator = null!;
        // The crate squashes and swells the same way across both of its widths.
        ClipKey[] widthwise =
        [
            (0.33f, 0.92f),
            (0.37f, 1.28f),
            (0.5f, 0.94f),
            (0.6f, 1),
            (1.1f, 1.06f),
            (1.2f, 1.08f),
            (1.28f, 1.1f),
        ];
        // Height and width work against each other: at 0.37 the box is 0.68 tall and 1.28 wide
        // both ways, which keeps its volume near 1.1 and reads as a squash. The events follow the
        // keys: the fall at 0.36, just after the box touches down at 0.35, and the burst at 1.28,
        // on the last swelling key. Moving a key means moving its event too.
        var open = new Clip(LootBoxAnimator.Open)
            .MoveY("Box", (0, 9), (0.35f, 0, Pace.Linear), (0.42f, 0.25f), (0.5f, 0))
            .ScaleY(
                "Box",
                (0.33f, 1.12f),
                (0.37f, 0.68f),
                (0.5f, 1.1f),
                (0.6f, 1),
                (1.1f, 1.06f),
                (1.2f, 0.9f),
                (1.28f, 1.1f)
            )
            .ScaleX("Box", widthwise)
            .ScaleZ("Box", widthwise)
            .TurnZ("Box", (0.62f, 0), (0.72f, -5), (0.82f, 5), (0.92f, -7), (1.02f, 7), (1.12f, -8), (1.2f, 0))
            .TurnY("Box", (0, -25), (0.35f, 0), (0.62f, 0), (0.8f, 8), (1.0f, -8), (1.2f, 0))
            .Float(value => crate.Shape.Terraform = value, (0, 0), (0.62f, 0), (1.1f, 0.55f), (1.2f, 0.35f), (1.28f, 1))
            .Event(0.36f, () => animator.LootBoxFall())
            .Event(0.4f, crate.Shape.StartExtend)
            .Event(
                1.28f,
                () =>
                {
                    // Sparks and explosion share one event, so they cannot drift apart when the
                    // timing is changed.
                    crate.Sparks.Play();
                    animator.Explode();
                }
            );
        // The player must exist before the animator, which takes it as its Animator; this also
        // completes the loop left open by the empty variable above.
        var player = crate.Node.Add(new ClipPlayer(open));
        animator = crate.Node.Add(
            new LootBoxAnimator
            {
                ShootCard = cards,
                SpinInitializer = roulette?.Initializer,
                CameraAnimation = world.CameraShake,
                Smoke = crate.Smoke,
                FrameMeshAnimator = crate.Burst,
                ExtendBoxes = crate.Walls,
                ItemsToHide = crate.ItemsToHide,
                Animator = player,
            }
        );
    }

    /// <summary>
    /// Lays out the backdrop, emblem, rays, sockets and buttons, then gives them to a CardShooter
    /// on the same node, which makes its cards from the RevealCard template.
    /// </summary>
    private static CardShooter Reveal(Canvas screen)
    {
        var area = screen.Box("Cards").Stretch();
        var backPanel = area.Picture(null, Theme.Panel.WithAlpha(0.85f)).Named("Card backdrop").Stretch();
        // The emblem over the cards is the box that they came from: a reward shows nothing that reads as a death.
        var skull = area.Icon(BoxArt.GunBox, 130).At(Anchor.Top, 0, -66);
        var shine = area.Icon(Decor.Rays, 900, Theme.Main).At(0, 0);
        shine.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 18 });
        // The step (i - 1) * 330 puts the sockets at -330, 0 and 330. Cards are 250 wide, so
        // neighbours have a gap of 80.
        var sockets = new Node[3];
        for (var i = 0; i < 3; i++)
            sockets[i] = area.Box($"Socket {i + 1}").At((i - 1) * 330, -10).Sized(10, 10).Node;
        // A lone card gets its own centred socket, which stands in the same place as the middle
        // one of the three.
        var one = area.Box("One socket").At(0, -10).Sized(10, 10).Node;
        // Each card's face lands with a small knock of the cards, while the backdrop holds still.
        var littleShake = new Clip(UICardAnimationEvent.LittleShake);
        // Tracks find their sockets by node name, so each name must stay unique within the area.
        // The single socket is included, or a lone card would land without the knock.
        foreach (var socket in (Node[])[.. sockets, one])
            littleShake.MoveX(socket.Name, new(0, 0), new(0.04f, 6), new(0.08f, -5), new(0.12f, 3), new(0.16f, 0));
        // Placed on the node above the sockets because a card looks upwards for this component
        // when its flip lands.
        area.Node.Add(new UICardAnimationEvent { CameraAnimation = area.Node.Add(new ClipPlayer(littleShake)) });
        var start = area.Box("From the box").At(0, 30).Sized(10, 10).Node;
        var accept = area.Button("Accept", "COLLECT", Theme.Main).Dock(Anchor.Bottom, 0, 24).Hidden();
        // The whole backdrop takes taps, without a button's press animation, so a player need not
        // hit a card to open the next one.
        var tap = backPanel.Node.Add(new Button { Animates = false });
        var shooter = area.Node.Add(
            new CardShooter
            {
                CardInstance = new Template("Reveal card", RevealCard),
                CardPositions = sockets,
                OneCardPosition = one,
                StartPosition = start,
                AcceptButton = accept.Node,
                BackPanel = backPanel,
                Skull = skull,
                Shine = shine,
            }
        );
        // Set only now because the backdrop's button is made before the shooter that it calls.
        tap.Clicked = shooter.OpneNextCard;
        accept.OnClick(() => area.Node.Scene.Find<BoxContainer>().CloseLootBox());
        return shooter;
    }

    /// <summary>
    /// Runs as the template's builder, so each card gets its own parts, clips and captured
    /// variables, and nothing is shared between cards.
    /// </summary>
    private static void RevealCard(Node node)
    {
        var rect = node.Add(new UiRect { Size = new(250, 330) });
        var body = rect.Box("Face").Stretch();
        var rarity = body.Picture(Plates.Panel(Theme.Common)).Stretch();
        var item = body.Icon(null, 150).Named("Item").At(0, 34);
        var name = body.Label("", 28).At(Anchor.Top, 0, -26).Sized(230, 34).Hidden();
        // A sticker on the top corner, above the card's edge, so that it never covers the start of the name.
        var isNew = body.Picture(Plates.Tag, Theme.Leave)
            .Named("New")
            .At(Anchor.TopRight, -26, 14)
            .Sized(80, 34)
            .Turned(10)
            .Hidden();
        isNew.Label("NEW", 20).Stretch(4);
        var central = body.Label("", 44, Theme.Main).At(0, -90).Sized(200, 56).Hidden();
        central.Inline(Icons.Coin);
        // The bar keeps the length that the card's rules measure in, and is drawn smaller to sit inside the card.
        var fillGroup = body.Box("Fill").At(Anchor.Bottom, 0, 36).Sized(294, 34).Hidden();
        // At 0.8 the 294-long bar is drawn about 235 wide, which leaves some 7 units on each side
        // of the 250-wide card.
        fillGroup.Node.LocalScale = new Vector3(FillScale);
        fillGroup.Well("Tray").Stretch();
        // Starts hidden with no width; the inset of 3 keeps it off the tray's left edge.
        var filled = fillGroup.Picture(Plates.Filling, Theme.Main).Dock(Anchor.Left, 3, 0).Sized(0, 26).Hidden();
        var countT = fillGroup.Label("", 20).Stretch(4, 1, 4, 1);
        var count = body.Label("", 40, Theme.Confirm).At(0, -70).Sized(160, 50).Hidden();
        // A sibling of the face, not a child, so the flip can narrow one while it widens the
        // other.
        var secret = rect.Picture(Plates.Panel(Theme.LightPanel)).Named("Back").Stretch();
        secret.Icon(Decor.Splat, 170, Theme.Rare.WithAlpha(0.6f));
        secret.Label("?", 110, Theme.Main);
        // Now and then a glint runs over the back, so that a card lying face down asks to be tapped.
        var glint = secret.Box("Glint").Stretch(8).Masking();
        glint.Picture(Decor.Glow, Color.White.WithAlpha(0.45f)).Named("Sweep").Sized(80, 460).Turned(-24);
        // The glint crosses in 0.6 and then holds beyond the far side until 1.8, so the back rests
        // for two thirds of each loop.
        var sweep = new Clip("Glint", loop: true).MoveX("Sweep", new(0, -240), new(0.6f, 240), new(1.8f, 240));
        glint.Node.Add(new ClipPlayer(sweep) { PlayOnEnable = true });
        // Scale keys replace the node's scale instead of multiplying it, so each carries
        // FillScale: the bar goes from 0.8 to 0.92 and back. Plain 1 and 1.15 would leave it too
        // wide for the card.
        var slide = new Clip(CardRenderer.SliderShake).Scale(
            "Fill",
            new(0, FillScale),
            new(0.1f, FillScale * 1.15f),
            new(0.3f, FillScale)
        );
        // Gets the parts that show the reward, and must exist before the flip clip, which takes
        // its MoveSlide as an event.
        var renderer = node.Add(
            new CardRenderer
            {
                SlideFillingSpeed = 1.6f,
                NameText = name,
                CardsCount = count,
                CentralCardCount = central,
                CardCount_T = countT,
                RarnessCardImage = rarity,
                ItemView = item,
                FilledImage = filled,
                SecredSideObject = secret.Node,
                ImageNew = isNew.Node,
                FillGroup = fillGroup.Node,
                YellowSlider = Theme.Main,
                GreenSlider = Theme.Confirm,
                Animation = node.Add(new ClipPlayer(slide)),
            }
        );
        // Empty for the same reason as the animator in Animate: the flip's events call the card,
        // and the card is made with the flip's player.
        Card card = null!;
        // The back closes by 0.16 while the face is still at zero width, and at that instant the
        // card's contents are set, so the change is never seen. The face then opens to 1.1 and
        // settles at 0.42 with the knock, and the bar moves at 0.5, once the item has stopped
        // growing.
        var flip = new Clip(Card.CardFlip)
            .ScaleX("Face", new(0, 0), new(0.16f, 0), new(0.34f, 1.1f), new(0.42f, 1))
            .ScaleX("Back", new(0, 1), new(0.16f, 0))
            .Scale("Item", new(0.16f, 0.4f), new(0.36f, 1.25f), new(0.5f, 1))
            .Event(0.16f, () => card.CardSetInventory())
            .Event(0.42f, () => card.Node.GetAbove<UICardAnimationEvent>()?.CameraShake())
            .Event(0.5f, renderer.MoveSlide);
        // Assigning here gives the flip's events their target, so it has to happen before the card
        // can be played.
        card = node.Add(
            new Card
            {
                FlySpeed = 0.35f,
                MoveToDistance = 9,
                CardRenderer = renderer,
                Animation = node.Add(new ClipPlayer(flip)),
                Button = node.Add(new Button()),
            }
        );
    }
}
