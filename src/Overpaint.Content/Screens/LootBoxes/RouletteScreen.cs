using Overpaint.Content.Screens.BattlePass;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Roulette;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>The cloth box's roulette: a strip of cosmetic cards under a bending arrow, and the prize after it.</summary>
public static class RouletteScreen
{
    /// <summary>Enough cards that the won one is always on the strip; see the spinner.</summary>
    public const int CardCount = 16;
    public const float CardWidth = 120;
    public const float RotateSpeed = 40;
    public const float DampingSpeed = 0.16f;

    /// <summary>On through the arrow, then back: the overshoot and the bounce of a ricochet.</summary>
    public static readonly Curve Ricochet = Curve.Smooth((0, 1), (0.25f, 0.2f), (0.45f, -1.2f), (0.7f, -0.4f));

    public sealed record Parts(SpinInitializer Initializer, Spinner Spinner, RouletteRevard Prize, SpinnerSkip Skip);

    public static Parts Build(Node parent, BoxContainer boxes, LootContainer cloth)
    {
        // Above the opening's cards, whose backdrop covers the screen and would take the skip button's press.
        var screen = parent.Screen("Roulette", BoxStage.ScreenOrder + 1);
        var root = screen.Box("Roulette").Stretch();
        var holder = root.Box("Strip holder").Stretch();
        var shade = holder.Picture(null, Theme.Shade).Stretch();
        var band = holder.Panel("Band", Theme.Panel).Across(Anchor.Centre, 250);
        var strip = holder.Box("Strip").Stretch();
        for (var i = 0; i < CardCount; i++)
            Card(strip, i);
        var arrow = holder.Icon(Symbols.Down, 64, Theme.Main).At(Anchor.Centre, 0, 150);
        arrow.Rect.Pivot = new Vector2(0.5f, 1);
        holder.Label("HOLD TO SKIP", 22, Theme.SoftText).At(Anchor.Bottom, 0, 110).Sized(260, 26);

        var prize = Prize(screen);
        var spinner = holder.Node.Add(
            new Spinner
            {
                BoxContainer = boxes,
                RouletteRoot = root.Node,
                Arrow = arrow.Rect,
                ReferenceWidth = Canvas.ReferenceWidth,
                RouletteRevard = prize,
                RotateSpeed = RotateSpeed,
                DampingSpeed = DampingSpeed,
                AnimationCurve = Ricochet,
                Strip = strip.Node,
            }
        );
        var initializer = holder.Node.Add(
            new SpinInitializer
            {
                Spinner = spinner,
                LootContainer = cloth,
                ImagesAlpha = [new(shade, Theme.Shade.A), new(band, 1)],
            }
        );
        var skip = SkipButton(root, spinner);
        root.Node.SetActive(false);
        return new Parts(initializer, spinner, prize, skip);
    }

    private static void Card(UiRect strip, int index)
    {
        var card = strip.Box($"Card {index}").At(Anchor.Left, 0, 0).Sized(CardWidth, 170);
        var shine = card.Picture(Decor.Glow, Theme.Main.WithAlpha(0.8f)).Stretch(-26).Hidden();
        var back = card.Picture(Plates.Panel(Theme.LightPanel)).Stretch();
        var skin = back.Icon(null, 92).At(0, 12);
        var name = back.Label("", 18).At(Anchor.Bottom, 0, 18).Sized(110, 22);
        var view = card.Node.Add(
            new CardView
            {
                Shine = shine,
                CardImage = back,
                SkinImage = skin,
                Name = name,
            }
        );
        card.Node.Add(new Game.Meta.Opening.Roulette.Card { CardView = view });
    }

    private static RouletteRevard Prize(Canvas screen)
    {
        var panel = screen.Box("Prize").Stretch().Hidden();
        panel.Shade();
        var rays = panel.Icon(Decor.Rays, 560, Theme.Main.WithAlpha(0.55f)).At(0, 48);
        rays.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 25 });
        var title = panel.Label("NEW LOOK!", 52, Theme.Main).At(Anchor.Top, 0, -62).Sized(520, 64);
        // The prize, and the button under it, stand clear of the menu's box slots, which show through the shade.
        var card = RewardCards.Card(panel).At(0, 48).Scaled(1.3f);
        // A cosmetic is won whole: the prize shows no progress tray, and its picture takes the room the tray leaves.
        card.FillGroup.SetActive(false);
        card.ItemImage.At(0, -4).Sized(140, 140);
        var image = panel.Icon(null, 160);
        var info = panel.Label("", 30).At(0, -150);
        var close = panel.Button("Take prize", "GREAT!", Theme.Main).Dock(Anchor.Bottom, 0, 132);
        close.OnClick(() => panel.Node.SetActive(false));
        _ = title;
        return panel.Node.Add(
            new RouletteRevard
            {
                BattlePassPanel = panel.Node,
                CloseButton = close,
                ShineImage = image.Node,
                RevardImage = image.Node,
                RevardInfo = info.Node,
                Items = [],
                Card = card,
                Animation = panel.Node.Add(new ClipPlayer(new Clip(RouletteRevard.GunCardRevardOpen))),
            }
        );
    }

    private static SpinnerSkip SkipButton(UiRect root, Spinner spinner)
    {
        // Not a button: it answers the press and the release, not the click.
        var button = root.Picture(Plates.Button(Theme.Plain))
            .Named("Skip")
            .Dock(Anchor.BottomRight, -30, 30)
            .Sized(200, 72);
        var back = button.Box("Back").Stretch(6, 6, 6, 12);
        var filler = back.Filling(Theme.Main);
        filler.FillFrom = FillFrom.Left;
        filler.Fill = 0;
        button.Label("SKIP", 30).At(0, 3);
        return button.Node.Add(
            new SpinnerSkip
            {
                Spinner = spinner,
                BackgroundPanel = back,
                Filler = filler,
                FillSpeed = 1.2f,
                LeftCornerStart = new Vector2(back.AnchoredPosition.X, back.Size.X),
                LeftCornerFinish = new Vector2(back.AnchoredPosition.X, back.Size.X),
            }
        );
    }
}
