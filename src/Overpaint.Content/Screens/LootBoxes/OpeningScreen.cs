using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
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
    private const float BoxSize = 260;

    public sealed record Parts(BoxContainer Boxes, CardShooter Cards, RouletteScreen.Parts Roulette, Canvas Screen);

    public static Parts Build(
        Node stage,
        LootContainer guns,
        LootContainer cloth,
        Wallet wallet,
        Node[] menuPanels,
        Node boxButtons
    )
    {
        var screen = stage.Screen("Opening", Orders.Rewards);
        var back = screen.Picture(null, Theme.Ink.WithAlpha(0.92f)).Named("Backdrop").Stretch();
        // The light behind the box takes the thump of its landing.
        var shaken = screen.Box("Shaken").Stretch();
        var glow = shaken.Icon(Decor.Glow, 900, Theme.Rare.WithAlpha(0.45f)).At(0, 40);
        var rays = shaken.Icon(Decor.Rays, 760, Theme.Main.WithAlpha(0.25f)).At(0, 40);
        rays.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 12 });
        var cards = Reveal(screen);

        var gunBox = Box(screen, "Gun box", BoxArt.GunBox, Theme.Common);
        var clothBox = Box(screen, "Cloth box", BoxArt.ClothBox, Theme.Rare);
        var gun = gunBox.Add(
            new GunLootbox
            {
                NotRepeatableItemContainer = guns.Node.Require<NotRepeatableItemContainer>(),
                LootContainer = guns,
            }
        );
        var clothDraw = clothBox.Add(
            new SkinLootbox
            {
                NotRepeatableItemContainer = cloth.Node.Require<NotRepeatableItemContainer>(),
                LootContainer = cloth,
            }
        );
        var boxes = screen.Node.Add(
            new BoxContainer
            {
                Wallet = wallet,
                MainManuPanels = menuPanels,
                LootStage = screen.Node,
                AvaliableLootBoxButtonGroup = boxButtons,
                LootBoxes = [gun, clothDraw],
            }
        );
        var roulette = RouletteScreen.Build(stage, boxes, cloth);
        Animate(gunBox, cards, null);
        Animate(clothBox, cards, roulette);
        _ = (back, glow);
        screen.Node.SetActive(false);
        return new Parts(boxes, cards, roulette, screen);
    }

    private static Node Box(Canvas screen, string name, Sprite sprite, Color colour)
    {
        var holder = screen.Box(name).At(0, 30).Sized(BoxSize, BoxSize);
        var body = holder.Box("Body").Stretch();
        body.Icon(Decor.Glow, BoxSize * 1.5f, colour.WithAlpha(0.5f));
        body.Icon(sprite, BoxSize);
        var pieces = holder.Box("Pieces").Stretch();
        for (var i = 0; i < 6; i++)
            pieces.Icon(Decor.EdgedSplat, 90, i % 2 == 0 ? colour : Theme.Main).At(0, 0).Hidden();
        var sparkles = holder.Box("Sparkles").Stretch();
        for (var i = 0; i < 10; i++)
            sparkles.Icon(Decor.Sparkle, 44, Palette.Lemon).Scaled(0);
        sparkles.With(
            new Game.UI.Decor.StarParticle
            {
                MinRadiusSpawn = 120,
                MaxRadiusSpawn = 260,
                Speed = 1.4f,
            }
        );
        holder.Node.SetActive(false);
        return holder.Node;
    }

    private static void Animate(Node box, CardShooter cards, RouletteScreen.Parts? roulette)
    {
        var pieces = box.FindChild("Pieces")!.Children;
        var directions = new (Node, Vector3)[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var angle = i * MathF.Tau / pieces.Count + 0.4f;
            directions[i] = (pieces[i], new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 60);
        }
        LootBoxAnimator animator = null!;
        var open = new Clip(LootBoxAnimator.Open)
            .MoveY("Body", new(0, 700), new(0.35f, -20, Pace.Linear), new(0.45f, 12), new(0.55f, 0))
            .ScaleY("Body", new(0.3f, 1), new(0.38f, 0.72f), new(0.5f, 1.12f), new(0.6f, 1))
            .ScaleX("Body", new(0.3f, 1), new(0.38f, 1.25f), new(0.5f, 0.92f), new(0.6f, 1))
            .TurnZ("Body", new(0.6f, 0), new(0.7f, -8), new(0.8f, 8), new(0.9f, -10), new(1.0f, 10), new(1.1f, 0))
            .Scale("Body", new(1.1f, 1), new(1.25f, 1.35f), new(1.32f, 0))
            .Event(0.36f, () => animator.LootBoxFall())
            .Event(
                1.28f,
                () =>
                {
                    foreach (var (piece, _) in directions)
                        piece.SetActive(true);
                    animator.Explode();
                }
            );
        var shake = new Clip(LootBoxAnimator.CameraShake).MoveX(
            "",
            new(0, 0),
            new(0.05f, 14),
            new(0.1f, -12),
            new(0.15f, 8),
            new(0.2f, -4),
            new(0.25f, 0)
        );
        var player = box.Add(new ClipPlayer(open));
        var shaker = box.Parent!.FindChild("Shaken")!;
        animator = box.Add(
            new LootBoxAnimator
            {
                ShootCard = cards,
                SpinInitializer = roulette?.Initializer,
                CameraAnimation = shaker.Get<ClipPlayer>() ?? shaker.Add(new ClipPlayer(shake)),
                ExtendBoxes = directions,
                ItemsToHide = [box.FindChild("Body")!],
                Animator = player,
            }
        );
    }

    private static CardShooter Reveal(Canvas screen)
    {
        var area = screen.Box("Cards").Stretch();
        // Each card's face lands with a small knock of the whole reveal.
        var littleShake = new Clip(UICardAnimationEvent.LittleShake).MoveX(
            "",
            new(0, 0),
            new(0.04f, 6),
            new(0.08f, -5),
            new(0.12f, 3),
            new(0.16f, 0)
        );
        area.Node.Add(new UICardAnimationEvent { CameraAnimation = area.Node.Add(new ClipPlayer(littleShake)) });
        var backPanel = area.Picture(null, Theme.Panel.WithAlpha(0.85f)).Named("Card backdrop").Stretch();
        var skull = area.Icon(Icons.GoldSkull, 120).At(Anchor.Top, 0, -70);
        var shine = area.Icon(Decor.Rays, 900, Theme.Main).At(0, 0);
        shine.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 18 });
        var sockets = new Node[3];
        for (var i = 0; i < 3; i++)
            sockets[i] = area.Box($"Socket {i + 1}").At((i - 1) * 330, -10).Sized(10, 10).Node;
        var one = area.Box("One socket").At(0, -10).Sized(10, 10).Node;
        var start = area.Box("From the box").At(0, 30).Sized(10, 10).Node;
        var accept = area.Button("Accept", "COLLECT", Theme.Main).Dock(Anchor.Bottom, 0, 24).Hidden();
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
        tap.Clicked = shooter.OpneNextCard;
        accept.OnClick(() => area.Node.Scene.Find<BoxContainer>().CloseLootBox());
        return shooter;
    }

    private static void RevealCard(Node node)
    {
        var rect = node.Add(new UiRect { Size = new(250, 330) });
        var body = rect.Box("Face").Stretch();
        var rarity = body.Picture(Plates.Panel(Theme.Common)).Stretch();
        var item = body.Icon(null, 150).Named("Item").At(0, 34);
        var name = body.Label("", 28).At(Anchor.Top, 0, -26).Sized(230, 34).Hidden();
        var isNew = body.Picture(Plates.Tag, Theme.Leave)
            .Named("New")
            .At(Anchor.TopLeft, 44, -20)
            .Sized(80, 34)
            .Hidden();
        isNew.Label("NEW", 20).Stretch(4);
        var central = body.Label("", 44, Theme.Main).At(0, -90).Sized(200, 56).Hidden();
        central.Inline(Icons.Coin);
        var fillGroup = body.Box("Fill").At(Anchor.Bottom, 0, 40).Sized(294, 34).Hidden();
        fillGroup.Well("Tray").Stretch();
        var filled = fillGroup.Picture(Plates.Filling, Theme.Main).Dock(Anchor.Left, 3, 0).Sized(0, 26).Hidden();
        var countT = fillGroup.Label("", 20).Stretch(4, 1, 4, 1);
        var count = body.Label("", 40, Theme.Confirm).At(0, -70).Sized(160, 50).Hidden();
        var secret = rect.Picture(Plates.Panel(Theme.LightPanel)).Named("Back").Stretch();
        secret.Icon(Decor.Splat, 170, Theme.Rare.WithAlpha(0.6f));
        secret.Label("?", 110, Theme.Main);
        var slide = new Clip(CardRenderer.SliderShake).Scale("Fill", new(0, 1), new(0.1f, 1.15f), new(0.3f, 1));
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
        Card card = null!;
        var flip = new Clip(Card.CardFlip)
            .ScaleX("Face", new(0, 0), new(0.16f, 0), new(0.34f, 1.1f), new(0.42f, 1))
            .ScaleX("Back", new(0, 1), new(0.16f, 0))
            .Scale("Item", new(0.16f, 0.4f), new(0.36f, 1.25f), new(0.5f, 1))
            .Event(0.16f, () => card.CardSetInventory())
            .Event(0.42f, () => card.Node.GetAbove<UICardAnimationEvent>()?.CameraShake())
            .Event(0.5f, renderer.MoveSlide);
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
