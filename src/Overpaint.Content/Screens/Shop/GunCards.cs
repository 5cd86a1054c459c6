/*
 * Builds the gun tab's card and the dialog with a weapon's details. Neither method knows a weapon:
 * both leave pictures and texts blank and return a component, ShopCard or LootInfoPanelView, that
 * holds the parts to fill in. ShopScreen passes Build itself to CardGrid as the maker of cards and
 * calls InfoPanel once for the dialog. Parts that belong to one state of a card or dialog often
 * share a place, so showing and hiding them has to go together.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Upgrades;

namespace Overpaint.Content.Screens.Shop;

/// <summary>A weapon's card in the gun tab.</summary>
public static class GunCards
{
    /// <summary>
    /// The size of the card's holder and of the gun grids' cells, which ShopScreen reads from here.
    /// The width matches the cosmetic tiles, so five cards also fit a row.
    /// </summary>
    public static readonly Vector2 Cell = new(138, 210);

    /// <summary>
    /// The bar's width on the card with its rim included. Build scales the tray by 118 /
    /// (TrayLength + 4.6), and the well is TrayLength + 4.6 wide, so it comes out at exactly 118 of
    /// the card's 138.
    /// </summary>
    private const float BarWidth = 118;
    private const float BarHeight = 30;
    /// <summary>
    /// Measured before scaling, like BarHeight, so on the card the rim changes with the bar's
    /// scale.
    /// </summary>
    private const float BarRim = 2.3f;

    /// <summary>
    /// Nests three layers: the holder keeps the cell's size for the grid and carries the
    /// components, the visual inside it is what the animations get, and the button inside that
    /// holds everything seen. Animating the holder instead would work against the grid that places
    /// it.
    /// </summary>
    public static ShopCard Build(Node parent)
    {
        var holder = parent.Child("Gun card").Add(new UiRect { Size = Cell });
        var visual = holder.Box("Visual").Stretch();
        var button = visual.Picture(Plates.Panel(Theme.Common)).Named("Card").Stretch().Pressable();
        var background = button.Node.Require<Picture>();
        var selectedBack = button.Picture(Plates.Frame, Theme.Main).Stretch(-5).Hidden();
        var upperShine = button.Picture(Plates.Rounded, Color.White.WithAlpha(0.16f)).Across(Anchor.Top, 60, -6, 8);
        var shine = button.Icon(Decor.Glow, 140, Color.White).At(0, 28);
        shine.Alpha = 0.45f;
        // The mask clips the slanted strip to the card, 6 inside its edges. The strip must stay
        // this box's first child, because the select animation below takes it as Children[0].
        var shineLine = button.Box("Shine line").Masking().Stretch(6);
        shineLine.Picture(Plates.Pill, Color.White.WithAlpha(0.22f)).Sized(220, 16).Turned(30).At(0, -120);
        // No sprite yet; ShopCard gets this picture as ItemImage, and the upgrade animation gets
        // its node.
        var image = button.Icon(null, 116).At(0, 30);
        var level = button.Label("", 20, Theme.Main).Dock(Anchor.TopLeft, 10, -8).Sized(70, 26).Aligned(TextAlign.Left);
        // A name of two lines, such as the automatic rifle's, shrinks into this room above the bar, never under it.
        var name = button.Label("", 21).At(Anchor.Bottom, 0, 71).Sized(128, 34).Wrapped();

        // The bar is laid out at its own length and scaled down to the card, so that its edge offsets hold.
        var progress = button
            .Box("Progress")
            .At(Anchor.Bottom, 0, 39)
            .Sized(ShopCard.TrayLength, BarHeight)
            .Scaled(BarWidth / (ShopCard.TrayLength + 2 * BarRim));
        progress.Well("Cards").Stretch(-BarRim);
        // TrayLength and BarEnd both come from ShopCard, which also receives this filling's rect
        // as ProgressSlide. The inset here must therefore stay in the tray's own units and not be
        // converted to the card's.
        var filling = progress.Picture(Plates.Filling, Theme.Main).Stretch(ShopCard.BarEnd);
        var cards = progress.Label("", 22).Stretch(4, 0, 4, 0);

        // The check, the arrow and the new tag all hang at the top right and start hidden.
        var toggle = button.Icon(Symbols.Check, 30, Theme.Confirm).Dock(Anchor.TopRight, -8, -8).Hidden();
        var arrow = button.Icon(Symbols.Up, 40, Theme.Confirm).At(Anchor.TopRight, -22, -58).Hidden();
        var fresh = button.Picture(Plates.Tag, Theme.Leave).Named("New").Dock(Anchor.TopRight, 6, -40).Sized(60, 26);
        fresh.Label("NEW", 16).Stretch(4, 2, 4, 2);
        fresh.Hidden();

        // The veil starts visible and lies over the picture, name and bar. The three buttons below
        // are added after it, so they stand above it, and a locked card can still show its
        // question button.
        var closed = button.Box("Closed").Stretch();
        closed.Picture(Plates.Rounded, Theme.Ink.WithAlpha(0.45f)).Stretch(6);
        closed.Icon(Icons.Lock, 54).At(0, 34);
        var place = closed.Label("", 18, Theme.Main).At(Anchor.Bottom, 0, 34).Sized(126, 24);

        // Centred 6 below the card's edge and 46 high, so it reaches 29 below the card. The line
        // spacing in Sections allows for this overhang.
        var upgrade = button
            .Button("Card upgrade", "UPGRADE", Theme.Main, 20)
            .Sized(126, 46)
            .At(Anchor.Bottom, 0, -6)
            .Hidden();
        // This button and the next share one place, and the arrow stands only 4 away, so no two of
        // them should show at once. ShopCard takes the second one for the closed state.
        var info = button.IconButton("Info", Symbols.Info, Theme.Plain, 40).At(Anchor.TopRight, -26, -62).Hidden();
        var lockedInfo = button
            .IconButton("Where", Symbols.Question, Theme.Plain, 40)
            .At(Anchor.TopRight, -26, -62)
            .Hidden();

        // Made before the ShopCard, which takes it as a part. The animations work on the visual
        // and its children, so the holder keeps its place in the grid.
        var animation = holder.Node.Add(
            new ShopCardAnimation
            {
                CardVisual = visual.Node,
                CardSelectAnimation = new CardSelectAnimation(
                    shineLine.Node.Children[0],
                    visual.Node,
                    260,
                    260,
                    0.6f,
                    4,
                    6
                ),
                ArrowAnimator = new ArrowAnimator(arrow.Node, 2.5f, 8, 0.15f, 0.15f),
                UpgradeAnimations = new UpgradeAnimation(image.Node, visual.Node, upperShine)
                {
                    FirstStepAmplitude = 0.25f,
                },
            }
        );
        return holder.Node.Add(
            new ShopCard
            {
                ItemImage = image,
                BackGroundPanel = background,
                Shine = shine,
                NameText = name,
                LevelText = level,
                UpperShine = upperShine.Node,
                UpgradeButton = upgrade,
                InfoButton = info,
                InfoButtonForClosedStatus = lockedInfo,
                CardButton = button,
                NewIndicator = fresh.Node,
                SelectedToggleImage = toggle.Node,
                SelectedBackgroundPanel = selectedBack.Node,
                ProgressPanel = progress.Node,
                ProgressSlide = filling.Rect,
                ProgressSlideImage = filling,
                ProgressText = cards,
                YellowSlide = Theme.Main,
                GreenSlide = Theme.Confirm,
                ClosedPanel = closed.Node,
                OpenPlaceText = place,
                ShopCardAnimation = animation,
            }
        );
    }

    /// <summary>The dialog with a weapon's stats and its upgrade.</summary>
    public static LootInfoPanelView InfoPanel(Node parent)
    {
        // The shade needs no hiding of its own here: the whole canvas is hidden at the end and
        // handed to the view as InfoCanvas, so one node opens and closes the dialog.
        var screen = parent.Screen("Weapon info", Orders.Dialog);
        screen.Shade();
        var panel = screen.Dialog("Info", "WEAPON", 720, 440);
        var close = panel.CloseButton();

        // The weapon stands on a card of its own, lit from behind like the cards of the shop, not on a bare tray.
        var picture = panel.Picture(Plates.Panel(Theme.Plain)).Named("Picture").Dock(Anchor.Left, 30, -10);
        // The picture ends at 30 + 250 = 280 from the left, and the texts start at 300.
        picture.Sized(250, 250);
        picture.Picture(Plates.Rounded, Color.White.WithAlpha(0.14f)).Across(Anchor.Top, 96, -8, 10);
        // Splat, glow and weapon are added in this order so that each lies over the one before.
        picture.Icon(Decor.Splat, 210, Theme.LightPanel).At(0, -4).Turned(-8);
        picture.Icon(Decor.Glow, 250, Color.White.WithAlpha(0.5f)).At(0, 0);
        var image = picture.Icon(null, 230);
        var name = panel.Label("", 34).Dock(Anchor.TopLeft, 300, -86).Sized(380, 42).Aligned(TextAlign.Left);
        var level = panel
            .Label("", 24, Theme.Main)
            .Dock(Anchor.TopLeft, 300, -126)
            .Sized(200, 30)
            .Aligned(TextAlign.Left);
        // Stands at the same spot as the level. Both start empty, and the view should fill only
        // one of them at a time, or the texts overlap.
        var findIn = panel
            .Label("", 24, Theme.Main)
            .Dock(Anchor.TopLeft, 300, -126)
            .Sized(380, 30)
            .Aligned(TextAlign.Left);

        // Makes one stat line, 38 high and 44 below the one before. Row 0 starts 166 below the
        // panel's top, and row 3 starts at 166 + 3 * 44 = 298 and ends at 336. The title names the
        // node and is also the first caption, which the view can replace through NameText.
        StatsFiller Row(string title, int row, bool more)
        {
            var line = panel.Box(title).Dock(Anchor.TopLeft, 300, -166 - row * 44).Sized(380, 38);
            line.Picture(Plates.Rounded, Theme.Ink.WithAlpha(0.25f)).Stretch();
            var caption = line.Label(title, 22, Theme.SoftText)
                .Dock(Anchor.Left, 12, 0)
                .Sized(150, 30)
                .Aligned(TextAlign.Left);
            var value = line.Label("", 22).Dock(Anchor.Left, 170, 0).Sized(110, 30).Aligned(TextAlign.Left);
            // Only the damage row asks for this label. The other three pass null as
            // AdditionalInfo, so whatever reads it must allow for that.
            var extra = more
                ? line.Label("", 20).Dock(Anchor.Right, -12, 0).Sized(80, 30).Aligned(TextAlign.Right)
                : null;
            return line.Node.Add(
                new StatsFiller
                {
                    NameText = caption,
                    ValueText = value,
                    AdditionalInfo = extra,
                }
            );
        }

        // The third row's caption comes from the gun ("Reload" or "Speed"), so the others are written the same way.
        var damage = Row("Damage", 0, more: true);
        var range = Row("Range", 1, more: false);
        var speed = Row("Speed", 2, more: false);
        var accuracy = Row("Accuracy", 3, more: false);

        var fill = panel.Box("Cards").Dock(Anchor.Bottom, 150, 34).Sized(380, 40);
        var bar = fill.Bar("Bar", Theme.Main, out var filling).Stretch();
        // Filling from the left lets the picture's fill amount show the progress, so its rect need
        // not change as the card's does.
        filling.FillFrom = FillFrom.Left;
        var progress = bar.Label("", 22).Stretch(6, 2, 6, 2);
        var fillText = panel
            .Label("Find cards in boxes to upgrade", 20, Theme.SoftText)
            .Dock(Anchor.Bottom, 150, 80)
            .Sized(380, 26);

        // Takes the same room as the card bar and its hint: the button covers 18 to 94 from the
        // bottom, the bar 34 to 74 and the hint 80 to 106. The view gets all three separately and
        // has to show either the button or the other two.
        var upgrade = panel.Button("Upgrade", Theme.Main).Dock(Anchor.Bottom, 150, 18).Sized(300, 76);
        var face = upgrade.Face();
        face.Label("UPGRADE", 28).At(0, 12).Sized(260, 34);
        var price = face.Label("", 24).Inline(Icons.Coin).At(0, -16).Sized(260, 28);
        // The button's own background, handed over together with an active and a disabled sprite
        // so that the view can swap them.
        var buttonImage = upgrade.Node.Require<Picture>();

        return screen
            .Hidden()
            .Node.Add(
                new LootInfoPanelView
                {
                    InfoCanvas = screen.Node,
                    NameText = name,
                    LevelText = level,
                    FindInText = findIn,
                    Image = image,
                    DamageInfo = damage,
                    RangeInfo = range,
                    SpeedInfo = speed,
                    AccuracyInfo = accuracy,
                    FillGroup = fill.Node,
                    FillInfoText = fillText.Node,
                    FillImage = filling,
                    ProgressText = progress,
                    PriceText = price,
                    YellowSlider = Theme.Main,
                    UpgradeButton = upgrade,
                    ButtonImage = buttonImage,
                    ActiveButtonSprite = Plates.Button(Theme.Main),
                    DisableButtonSprite = Plates.Button(Theme.Off),
                    CloseButton = close,
                }
            );
    }
}
