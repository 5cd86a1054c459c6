/*
 * Builds the hero way's interface and wires it to the BattlePass component that runs it. Build
 * makes the compact bar on the menu first, then the strip of rewards on one canvas and the reward
 * and card panels on another, and at last the component that ties them together. Pressing the bar
 * shows the strip's canvas and tells BattlePass; the back button hides it and tells it too. The
 * card choice ends in the reward panel, which shows what was given. Tiles, separators and fills
 * are templates, made into nodes as the strip needs them.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.UI.Result;

namespace Overpaint.Content.Screens.BattlePass;

/// <summary>
/// The hero way: its compact bar in the menu's top left, the panel with the strip of 85 rewards, the reward panel,
/// the card choice and the cups that fly after a match.
/// </summary>
public static class BattlePassScreen
{
    /// <summary>
    /// Width of one reward step. The length of the bar, the place of the endless tile and the
    /// view's own layout follow from it, so they stay in step when it changes.
    /// </summary>
    public const float StepWidth = 150;
    /// <summary>
    /// Height of the bar against the middle of the strip. The marker, the endless tile and the lit
    /// band are placed from it, so moving the bar moves them too.
    /// </summary>
    private const float BarY = -40;

    /// <summary>
    /// What other builders may hook into: the running component, the compact bar, the two buttons
    /// and the canvas they open and close.
    /// </summary>
    public sealed record Parts(
        Game.Meta.BattlePass.BattlePass BattlePass,
        LittleBattlePass Bar,
        Button OpenButton,
        Button CloseButton,
        Canvas Screen
    );

    /// <summary>What a hero-way step can give. Their order is the ladder's: see the step table.</summary>
    public static BattlePassRevardSO[] Rewards(Template tile) =>
        [
            Reward("Gun box", RevardType.LOOTBOX, BoxArt.GunBox, "BOX", tile),
            Reward("Coins", RevardType.MONEY, Icons.Coin, "", tile),
            Reward(BattlePassRevardSO.CardsName, RevardType.CARDS, Icons.Cards, "CARDS", tile),
            Reward("Health tokens", RevardType.TOKEN, Icons.Heart, "", tile),
            Reward("Coins 4", RevardType.MONEY, Icons.Coin, "", tile),
            Reward("Coins 5", RevardType.MONEY, Icons.Coin, "", tile),
            Reward("Coins 6", RevardType.MONEY, Icons.Coin, "", tile),
            Reward("Coins 7", RevardType.MONEY, Icons.Coin, "", tile),
            Gun("Automatic rifle", WeaponType.AutomaticRifle, tile),
            Gun("Bloblobber", WeaponType.Bloblobber, tile),
            Gun("Grenade gun", WeaponType.GrenadeGun, tile),
            Reward("Cloth box", RevardType.LOOTBOX_CLOTH, BoxArt.ClothBox, "BOX", tile),
        ];

    /// <summary>
    /// Wallet, boxes, fixed loots and guns are only passed through to the panels that hand out
    /// rewards. The menu's canvas is needed because the compact bar, the gold panel and the flying
    /// cups live there and not on the hero way's own screen.
    /// </summary>
    public static Parts Build(
        Node parent,
        Canvas menu,
        Wallet wallet,
        BoxContainer boxes,
        NotRepeatableItemContainer fixedLoots,
        LootContainer guns,
        Button battleButton
    )
    {
        var node = parent.Child("Hero way");
        node.Add<PlayerBattlePass>();
        var bar = CompactBar(menu, out var open);

        var screen = node.Screen("Hero way screen", Orders.Dialog);
        var panel = screen.Panel("Hero way panel", Theme.Panel).Stretch(0);
        // Comes before the title, the back button and the strip so that it lies behind them.
        Road(panel);
        panel.Label("HERO WAY", 46).At(Anchor.Top, 0, -44).Sized(420, 56);
        var close = panel.BackButton();
        var view = Strip(panel);

        // The rewards have a canvas of their own: the gold panel claims them while the strip is closed.
        var rewards = node.Screen("Hero way rewards", Orders.Rewards);
        var reward = RewardPanel(rewards, wallet, boxes, fixedLoots);
        // Needs the reward panel to exist already: accepting cards shows the chosen gun there.
        var cards = CardChoice(rewards, reward, guns);
        var cups = Cups(menu, bar.Node);

        // The type's name is written with its namespace because BattlePass alone means the
        // enclosing namespace here. Separator and League come from the same template method, and
        // the rewards share one tile template.
        var battlePass = node.Add(
            new Game.Meta.BattlePass.BattlePass
            {
                LittleBattlePass = bar,
                BattlePassView = view,
                CupParticles = cups,
                MainBattlePassPanel = screen.Node,
                RevardPanel = reward,
                CardPanel = cards,
                BattleButtonPass = battleButton,
                LeagueSprites = LeagueArt.Badges,
                Separator = SeparatorTemplate(league: false),
                League = SeparatorTemplate(league: true),
                BattlePassRevardSO = Rewards(TileTemplate(endless: false)),
            }
        );
        // Bar and battle pass refer to each other. The bar has to exist first, so its side of the
        // pair is filled in when the scene links.
        node.Scene.Link(() => bar.BattlePass = battlePass);
        open.OnClick(() =>
        {
            // The screen goes on before OnPanelOpen, so that what it lays out or scrolls is active
            // by then.
            screen.Node.SetActive(true);
            battlePass.OnPanelOpen();
        });
        close.OnClick(() =>
        {
            // OnPanelClose runs with the screen already off, so it cannot count on anything below
            // it being active.
            screen.Node.SetActive(false);
            battlePass.OnPanelClose();
        });
        return new Parts(battlePass, bar, open, close, screen);
    }

    /// <summary>
    /// One sprite serves both the tile in the strip and the preview in the compact bar, so a reward
    /// looks the same in both places.
    /// </summary>
    private static BattlePassRevardSO Reward(string name, RevardType type, Sprite sprite, string info, Template tile) =>
        new()
        {
            Name = name,
            RevardType = type,
            Sprite = sprite,
            LittleBattlepassPanelLootViewSprite = sprite,
            InfoText = info,
            ItemUIPanel = tile,
        };

    /// <summary>
    /// Like Reward, but tied to the loot of one weapon, with the caption taken from the name:
    /// "Grenade gun" reads "GRENADE GUN". The invariant form keeps the capitals the same under a
    /// language whose rules for i differ.
    /// </summary>
    private static BattlePassRevardSO Gun(string name, WeaponType weapon, Template tile) =>
        new()
        {
            Name = name,
            RevardType = RevardType.GUN,
            Sprite = Icons.Gun,
            LittleBattlepassPanelLootViewSprite = Icons.Gun,
            MultiplyLootSO = LootCatalogue.GunOf(weapon),
            InfoText = name.ToUpperInvariant(),
            ItemUIPanel = tile,
        };

    private static LittleBattlePass CompactBar(Canvas menu, out Button open)
    {
        // The bar takes the place of the menu's own cup counter. That is found by name, so
        // renaming it in the menu would leave both on show; if it is missing, nothing happens.
        var old = menu.Node.FindChild("Cups");
        old?.SetActive(false);
        open = menu.Button("Hero way bar", Theme.Panel).Dock(Anchor.TopLeft, 16, -10).Sized(360, 84);
        var face = open.Face();
        var tray = face.Bar("Cups bar", Palette.Amber, out var filling).Dock(Anchor.Left, 48, -6).Sized(220, 34);
        filling.FillFrom = FillFrom.Left;
        // A paler, half-transparent second fill in the same tray. Both fill from the left and
        // start at zero, so the bar is empty until the component sets it.
        var shadow = tray.Filling(Pen.Lighter(Palette.Amber, 0.5f)).Tinted(Color.White.WithAlpha(0.5f));
        shadow.FillFrom = FillFrom.Left;
        shadow.Fill = 0;
        filling.Fill = 0;
        var count = tray.Label("0", 24).Stretch(8, 1, 8, 1);
        face.Icon(Icons.Cup, 62).At(Anchor.Left, 30, 0);
        var league = face.Icon(LeagueArt.Badges[0], 40).At(Anchor.TopLeft, 56, -12);
        var leagueText = league.Label("", 18).At(0, -4);
        var next = face.Icon(BoxArt.GunBox, 54).At(Anchor.Right, -46, 2);
        face.Label("HERO WAY", 16, Theme.SoftText).At(Anchor.Top, -10, -10).Sized(160, 20);

        // Stands 8 to the right of the bar, which ends at 16 + 360 = 376. It starts hidden.
        var gold = menu.Button("Gold panel", Theme.Main).Dock(Anchor.TopLeft, 384, -10).Sized(96, 84).Hidden();
        // Masked, because the slanted shine is taller than the button and would stick out above
        // and below it.
        var goldFace = gold.Face().Masking();
        var shine = goldFace.Picture(Decor.Glow, Color.White.WithAlpha(0.6f)).Sized(40, 120).Turned(-20);
        var itemToGet = goldFace.Icon(BoxArt.GunBox, 58);
        // Sits on the bar and not on the gold panel, so it keeps running while that is hidden. The
        // clips play on the gold panel, and their names come from the component's own constants so
        // that both sides agree.
        return open.Node.Add(
            new LittleBattlePass
            {
                Speed = 1.6f,
                PlayerCupText = count,
                NextItemToGet = next,
                League_I = league,
                LeagueText = leagueText,
                FillImage = filling,
                FillShadowImage = shadow,
                ItemToGetPanel = gold.Node,
                ItemToGet = itemToGet,
                Shine = shine.Node,
                ShineSpeed = 4,
                Animator = gold.Node.Add(
                    new ClipPlayer(
                        new Clip(LittleBattlePass.ItemToGetPanelShow),
                        new Clip(LittleBattlePass.ItemToGetChanging),
                        new Clip(LittleBattlePass.LeagueShow)
                    )
                ),
            }
        );
    }

    /// <summary>
    /// What the strip runs over: the menu's faint pattern, light rising from behind the title, and a lit band along
    /// the rewards, their bar and its totals, so that the hero way reads as a road to follow, not a bare panel.
    /// </summary>
    private static void Road(Picture panel)
    {
        // The strip's middle sits this far below the panel's, and what it holds is centred this far above its bar.
        const float StripMiddle = -30;
        // With the strip's middle at −30 and the bar at −40, the band's centre comes to −30 − 40 +
        // 15 = −55. The −30 follows from the strip's margins of 120 above and 60 below: change
        // those and it must change too.
        const float ContentMiddle = 15;
        const float ContentHeight = 300;
        // Masked, since rays 900 wide that are centred near the top edge would spill over the
        // panel.
        var decor = panel.Box("Road").Stretch(10).Masking();
        decor.Tiles(Decor.Pattern, Color.White.WithAlpha(0.06f));
        decor.Icon(Decor.Rays, 900, Theme.Plain.WithAlpha(0.22f)).At(Anchor.Top, 0, -40).With(new RaysSpin());
        decor.Icon(Decor.Glow, 620, Theme.Plain.WithAlpha(0.45f)).At(Anchor.Top, 0, -40);
        decor
            .Picture(Plates.Rounded, Theme.LightPanel.WithAlpha(0.55f))
            .Named("Band")
            .Across(Anchor.Centre, ContentHeight, StripMiddle + BarY + ContentMiddle, 10);
    }

    /// <summary>
    /// Builds the scrolling row of steps but fills in only what exists once: the bar, the marker
    /// and the endless tile. The other tiles, the separators and the fills are left to
    /// BattlePassView, which gets the content node and the fill template for it.
    /// </summary>
    private static BattlePassView Strip(Picture panel)
    {
        var scroll = panel.Scroll("Strip", horizontal: true).Stretch(20, 120, 20, 60);
        var content = scroll.Content;
        content.Size = new Vector2(StepWidth * 3 + 200, 0);
        // 86 steps make 12,900, from x 40 to 12,940: one step more than the 85 rewards, so that
        // the endless tile has bar beneath it.
        var bar = content.Well("Bar").Dock(Anchor.Left, 40, BarY).Sized(StepWidth * 86, 26);
        // The marker rides the bar, where the fill ends, clear of the row of step totals below it.
        var marker = content
            .Picture(Plates.Panel(Color.White))
            .Named("My cups")
            .Dock(Anchor.Left, 40, BarY)
            .Pivoted(Anchor.Centre)
            .Sized(84, 40);
        var cupText = marker.Label("0", 24, Theme.Ink);
        cupText.Outline = 0;
        var endless = TileTemplate(endless: true).Instantiate<ItemView>(content.Node);
        // Step 85 lies at 40 + 150 × 85 = 12,790. TileRise lifts the tile off the bar, and is
        // taken from the view so that this tile stands level with those it places.
        endless.Rect.Dock(Anchor.Left, 40 + StepWidth * 85, BarY + BattlePassView.TileRise);
        Focus(panel, scroll, marker.Rect);
        var fill = new Template(
            "Fill",
            node =>
            {
                // Pivot on the left and no width at first: widening it makes it grow to the right
                // only. Its height of 18 stays within the bar's 26.
                var rect = node.Add(
                    new UiRect
                    {
                        AnchorMin = Anchor.Left,
                        AnchorMax = Anchor.Left,
                        Pivot = Anchor.Left,
                        Size = new(0, 18),
                    }
                );
                node.Add(new Picture { Sprite = Plates.Filling, Color = Palette.Amber });
                _ = rect;
            }
        );
        return panel.Node.Add(
            new BattlePassView
            {
                FinalEndlessItem = endless,
                WidthPartRect = StepWidth,
                CupPlayerPanel = marker.Rect,
                PlayerCupText = cupText,
                Content = content,
                Bar = bar.Rect,
                FillInstance = fill,
            }
        );
    }

    /// <summary>The go-to-my-cups button under the strip, with an arrow on the side where the marker is.</summary>
    private static ContentFocus Focus(Picture panel, ScrollView scroll, UiRect marker)
    {
        var button = panel.Button("My cups button", Theme.Main).Dock(Anchor.Bottom, 0, 14).Sized(150, 52);
        var face = button.Face();
        face.Icon(Icons.Cup, 40).At(-30, 0);
        face.Label("ME", 26, Theme.Ink).At(22, 1).Sized(60, 32).Outline = 0;
        // Put on the left to begin with. ContentFocus holds its rect and can move it to the side
        // where the marker is.
        var arrow = button.Icon(Symbols.Left, 40, Theme.Main).Named("Arrow").At(-65, 0);
        // On the panel, not the button: the button hides while the marker is in view.
        var focus = panel.Node.Add(
            new ContentFocus
            {
                ButtonImage = button.Rect,
                ArrowImage = arrow.Rect,
                ActualCupPanel = marker,
                Content = scroll.Content,
                ScrollRect = scroll,
                ArrowAnimationSpeed = 6,
            }
        );
        // The button does no scrolling of its own: the component that watches the marker also
        // brings it back into view.
        button.OnClick(focus.SetPadding);
        return focus;
    }

    /// <summary>
    /// One layout for both kinds of tile. The endless one differs in its name and in
    /// SetLikeNonDisabled, which only it turns on.
    /// </summary>
    private static Template TileTemplate(bool endless) =>
        new(
            endless ? "Endless tile" : "Tile",
            node =>
            {
                var rect = node.Add(
                    new UiRect
                    {
                        Size = new(112, 124),
                        AnchorMin = Anchor.Left,
                        AnchorMax = Anchor.Left,
                    }
                );
                // The plate is on the tile's own node, so changing its sprite between regular,
                // received and golden recolours the whole tile without touching the icon, text or
                // tick.
                var back = node.Add(new Picture { Sprite = Plates.Panel(Theme.LightPanel) });
                var icon = back.Icon(null, 66).At(0, 14);
                var text = back.Label("", 18).At(Anchor.Bottom, 0, 18).Sized(100, 22);
                var check = back.Icon(Symbols.Check, 44, Theme.Confirm).At(Anchor.TopRight, -12, -12).Hidden();
                node.Add(
                    new ItemView
                    {
                        Icon = icon,
                        InfoText = text,
                        Checker = check.Node,
                        BackPanelImage = back,
                        Button = node.Add(new Button()),
                        RegularBackSprite = Plates.Panel(Theme.LightPanel),
                        RecivedBackSprite = Plates.Panel(Theme.Off),
                        GoldenBackSprite = Plates.Panel(Theme.Main),
                        SetLikeNonDisabled = endless,
                    }
                );
                _ = rect;
            }
        );

    /// <summary>
    /// Makes the mark between two steps. Both kinds have a pin and a cup total below it; the league
    /// kind adds a badge with its number further down.
    /// </summary>
    private static Template SeparatorTemplate(bool league) =>
        new(
            league ? "League" : "Separator",
            node =>
            {
                node.Add(
                    new UiRect
                    {
                        Size = new(12, 40),
                        AnchorMin = Anchor.Left,
                        AnchorMax = Anchor.Left,
                    }
                );
                // Only the pin hides once the bar has passed it; the cup total and the badge stay to read.
                var rect = node.Require<UiRect>();
                var mark = rect.Picture(Plates.Pill, Theme.SoftText).Named("Pin").Stretch();
                var score = rect.Label("", 18).At(0, -46).Sized(70, 22);
                // A node gets one of the two components, never both: the plain separator leaves
                // here, before the badge is made.
                if (!league)
                {
                    node.Add(new SliderSeparator { SeparatorImage = mark.Node, LeagueScore = score });
                    return;
                }
                var badge = rect.Icon(null, 56).At(0, -92);
                node.Add(
                    new LeagueView
                    {
                        SeparatorImage = mark.Node,
                        LeagueScore = score,
                        LeagueImage = badge,
                        LeagueNum = badge.Label("", 20).At(0, -4),
                    }
                );
            }
        );

    /// <summary>
    /// Builds the panel that shows a reward just received. The component is given the wallet and
    /// both containers besides the pictures, so it has what it needs to hand the reward out as well
    /// as to show it.
    /// </summary>
    private static RevardPanel RewardPanel(
        Canvas screen,
        Wallet wallet,
        BoxContainer boxes,
        NotRepeatableItemContainer fixedLoots
    )
    {
        var holder = screen.Box("Reward").Stretch().Hidden();
        var shade = holder.Shade();
        var rays = holder.Icon(Decor.Rays, 520, Theme.Main.WithAlpha(0.5f)).At(0, 20);
        rays.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 20 });
        var image = holder.Icon(null, 200).At(0, 30);
        var info = holder.Label("", 44).At(0, -110).Sized(500, 56);
        // The card stands almost where the plain picture does, 40 up against 30, so the two are
        // alternatives. It starts switched off, which leaves the picture as the default.
        var card = RewardCards.Card(holder).At(0, 40).Scaled(1.4f);
        card.Node.SetActive(false);
        var accept = holder.Button("Accept reward", "OK", Theme.Main).Dock(Anchor.Bottom, 0, 40);
        // This handler only hides the panel; it gives nothing itself.
        accept.OnClick(() => holder.Node.SetActive(false));
        _ = shade;
        return holder.Node.Add(
            new RevardPanel
            {
                ShineImage = rays.Node,
                RevardImage = image,
                RevardInfo = info,
                BoxContainer = boxes,
                NotRepeatableItemContainer = fixedLoots,
                Wallet = wallet,
                Card = card,
                BackShine = rays,
                Items = [],
                Animation = holder.Node.Add(
                    new ClipPlayer(new Clip(RevardPanel.RevardOpen), new Clip(RevardPanel.GunCardRevardOpen))
                ),
            }
        );
    }

    /// <summary>
    /// Builds the dialog in which a number of cards is given to one gun. The filler makes a card
    /// for each gun to choose, and CardPanel shows the number and closes the dialog.
    /// </summary>
    private static CardPanel CardChoice(Canvas screen, RevardPanel reward, LootContainer guns)
    {
        // The gold panel opens it over the menu: its shade keeps the menu, and the ways into a match, out of reach
        // until the cards have gone to a gun.
        var holder = screen.Box("Card choice").Stretch().Hidden();
        holder.Shade();
        var panel = holder.Dialog("Card choice panel", "CHOOSE A GUN", 820, 520);
        // The cards to give stand on a pill under the title, with the card icon before their number, so the number
        // reads as a reward and not as a stray figure.
        var gift = panel.Picture(Plates.Pill, Theme.Ink.WithAlpha(0.35f)).Named("Gift").At(Anchor.Top, 0, -86);
        gift.Sized(150, 52);
        gift.Icon(Icons.Cards, 46).At(-36, 0).Turned(-8);
        var number = gift.Label("0", 40, Theme.Main).Aligned(TextAlign.Left).Dock(Anchor.Left, 72, 0).Sized(70, 44);
        // Light rises behind the cards, so that even one gun to choose stands on a lit stage, not in an empty box.
        var stage = panel.Box("Stage").Stretch(24, 120, 24, 100).Masking();
        stage.Icon(Decor.Rays, 620, Color.White.WithAlpha(0.1f)).At(Anchor.Top, 0, -110).With(new RaysSpin());
        stage.Icon(Decor.Glow, 520, Theme.Main.WithAlpha(0.22f)).At(Anchor.Top, 0, -110);
        var scroll = panel.Scroll("Cards").Stretch(24, 120, 24, 100);
        // Three cells of 230 and two gaps of 12 come to 714, which fits the 772 that the dialog's
        // 820 leaves after its margins. A fourth column would not.
        var grid = scroll.Content.Node.Add(
            new GridLayout
            {
                CellSize = new(230, 220),
                Spacing = new(12),
                Columns = 3,
                CentresLastRow = true,
            }
        );
        var accept = panel.Button("Accept cards", "ACCEPT", Theme.Main).Dock(Anchor.Bottom, 0, 20);
        // Gets the accept button and its caption, so the filler can change both as a gun is
        // picked.
        var filler = grid.Node.Add(
            new GridPanelFiller
            {
                CardTemplate = new Template("Card", node => RewardCards.Choice(node)),
                RevardPanel = reward,
                LootContainer = guns,
                ButtonAccept = accept,
                AcceptButtonText = accept.Caption(),
            }
        );
        var cards = holder.Node.Add(new CardPanel { GridPanelFiller = filler, CardsNumberText = number });
        // The cards are given first, so that the reward panel shows the gun with them.
        accept.OnClick(() =>
        {
            cards.OnCloseClick();
            filler.ShowCardOnRevardPanel();
            // The choice is cleared last: no gun is passed to the calls above, so it must still
            // stand while they run.
            filler.UnclickButtons();
        });
        return cards;
    }

    /// <summary>
    /// Makes the cups that fly to the compact bar. They are on the menu's canvas, so they show
    /// while the hero way's screen is closed.
    /// </summary>
    private static CupParticles Cups(Canvas menu, Node target)
    {
        var cups = menu.Box("Flying cups").At(0, -60);
        for (var i = 0; i < 8; i++)
        {
            var cup = cups.Icon(Icons.Cup, 58);
            cup.Picture(Decor.Glow, Color.White.WithAlpha(0.4f)).Sized(20, 60);
        }
        // The cups are not passed in: they are the children of this node, each with its glow as a
        // child of its own. Anything else added to the box would stand among them.
        return cups.Node.Add(new CupParticles { MoveTo = target, ShineSpeed = 6 });
    }
}
