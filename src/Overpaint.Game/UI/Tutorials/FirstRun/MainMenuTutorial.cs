/*
 * Leads a new player through a chain of clicks. TutorialClickOnHeroWay starts it:
 * InitFirstStepTutorialEvent wires the buttons of the unfinished stages, and then the first button
 * is highlighted. A highlight moves a node under HighlightCanvasSocket and remembers its old
 * place; the click listener puts it back with OnTutorialPanelClose, highlights the next button and
 * removes itself. Only one old place is remembered, so a lifted button must go back before the
 * next is lifted. Stage progress lives in MainMenuTutorialSave, which decides where the lesson
 * resumes.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.UI.Tutorials.FirstRun;

/// <summary>
/// The first-run lesson's highlights and clicks: the hero way's first reward, the pistol's upgrade and the first
/// box's timer. It lifts one button at a time above a dark overlay and points a hand at it.
/// </summary>
public sealed class MainMenuTutorial : Component
{
    public const string FirstLootboxOpenClickKey = "_isFirstLootboxOpenClick";
    public const string FirstTimerFinishKey = "_isFirstTimerFinish";
    public const int PistolPrice = 120;
    private const float HighlightDelay = 0.5f;

    private static readonly Vector3 ButtonOffset = new(-0.4f, -0.18f, 0);
    private static readonly Vector3 ShopCloseOffset = new(-0.45f, -0.38f, 0);

    // Listeners this lesson added, per button, so that "clear" takes off its own and nothing else.
    private readonly Dictionary<Button, List<Action>> _added = [];
    private Node? _savedSocket;
    private Vector3 _savedLocalPosition;
    private Node? _pistolInfoButtonParent;
    /// <summary>
    /// Set by SubscribePistolInfoButton; while it is null, the info-button step gets neither a
    /// listener nor a highlight.
    /// </summary>
    private Button? _pistolInfoGunButton;
    /// <summary>
    /// Guards this instance only and is not saved, unlike the public IsTutorialStart, which asks
    /// the save.
    /// </summary>
    private bool _isTutorialStart;
    private bool _isFirstLootboxOpenClick;
    private bool _isFirstTimerFinish;

    public required Wallet Wallet { get; init; }
    public required Node TutorialPanel { get; init; }
    public required Node BackPanel { get; init; }
    public required Node Hand { get; init; }
    public required ClipPlayer HandAnimation { get; init; }
    public required Node PanelBack { get; init; }
    public required Button ItemToGetPanel { get; init; }
    public required Node LittlePanelBattlePass { get; init; }
    public required Node AllBattlePassItemsContent { get; init; }
    public required Node BackSocket { get; init; }
    public required Node ShopButtonSocket { get; init; }
    public required Node UpgradeGunButtonSocket { get; init; }
    public required Node InfoPanelButtonCloseSocket { get; init; }
    public required Node GunShopCloseButtonSocket { get; init; }
    public required Node FirstLootBox { get; init; }
    public required Node StartTimerButton { get; init; }
    public required Button[] ButtonInteractible { get; init; }
    public TabHandler[] TabHandler { get; init; } = [];
    public required Node HighlightCanvasSocket { get; init; }

    /// <summary>The pistol's card in the gun shop, which the lesson selects for the player.</summary>
    public ShopCard? PistolShopCard { get; init; }

    /// <summary>Canvas units in one unit of a hand offset, as for the lesson chain.</summary>
    public float OffsetUnit { get; init; } = 100;

    public MainMenuTutorialSave MainMenuTutorialSave => Node.Require<MainMenuTutorialSave>();
    public bool IsTutorialStart => MainMenuTutorialSave.IsTutorialStart;
    public bool IsTutorialFinish => MainMenuTutorialSave.IsHpSelected;
    public bool IsFirstLootboxOpenClick => _isFirstLootboxOpenClick;
    public bool IsFirstTimerFinish => _isFirstTimerFinish;
    /// <summary>
    /// The first child of the highlight socket is taken as the lifted node, so nothing else may be
    /// kept under that socket.
    /// </summary>
    public Node? Lifted => HighlightCanvasSocket.Children.Count > 0 ? HighlightCanvasSocket.Children[0] : null;

    /// <summary>
    /// Needs the button in its socket. While it is lifted the socket has no such child, so wiring
    /// comes before lifting, and looking it up to clear it comes after putting it back.
    /// </summary>
    private static Button ButtonOf(Node socket) => socket.Children[0].Require<Button>();

    protected override void OnCreate() => Load();

    // Highlights.

    public void NextTutorial(Node socket, Vector3 offset)
    {
        EnableButtonInteraction();
        Lift(socket);
        PlaceHand(offset);
    }

    /// <summary>
    /// For a node with no socket of its own: the node itself is lifted and its current parent
    /// remembered, whereas NextTutorial lifts the first child of a socket.
    /// </summary>
    public void NextTutorialWithoutSocked(Node item, Vector3 offset)
    {
        EnableButtonInteraction();
        TutorialPanel.SetActive(true);
        (_savedSocket, _savedLocalPosition) = (item.Parent, item.LocalPosition);
        item.SetParent(HighlightCanvasSocket);
        PlaceHand(offset);
    }

    public void NextTutorialWithoutHand(Node socket)
    {
        EnableButtonInteraction();
        Lift(socket);
        Hand.SetActive(false);
    }

    /// <summary>
    /// Lifts nothing: the hand goes to whatever is already lifted, or stays where it is if nothing
    /// is.
    /// </summary>
    public void NextTutorialJustHand(Vector3 offset)
    {
        EnableButtonInteraction();
        PlaceHand(offset);
    }

    /// <summary>
    /// Locks the buttons for half a second so that no click on them gets in before the highlight;
    /// NextTutorial unlocks them again.
    /// </summary>
    public IEnumerator<Wait> NextTutorialDelay(Node socket, Vector3 offset)
    {
        DisableButtonInteraction();
        yield return Wait.Seconds(HighlightDelay);
        NextTutorial(socket, offset);
    }

    public IEnumerator<Wait> NextTutorialWithoutSockedDelay(Node item, Vector3 offset)
    {
        DisableButtonInteraction();
        yield return Wait.Seconds(HighlightDelay);
        NextTutorialWithoutSocked(item, offset);
    }

    /// <summary>Puts the lifted button back where it came from. The hand stays shown, only still.</summary>
    public void OnTutorialPanelClose() => OnTutorialPanelClose(_savedSocket);

    /// <summary>
    /// Stops the hand and hides the overlay in any case. With nothing lifted or a null parent it
    /// ends there, so a node with no known home stays lifted.
    /// </summary>
    public void OnTutorialPanelClose(Node? parent)
    {
        HandAnimation.Stop();
        TutorialPanel.SetActive(false);
        if (Lifted is not { } lifted || parent is null)
            return;
        lifted.SetParent(parent);
        // The saved position is relative to the saved socket and would mean nothing under another
        // parent.
        if (parent == _savedSocket)
            lifted.LocalPosition = _savedLocalPosition;
    }

    // The lock.

    public void DisableButtonInteraction() => SetInteractable(false);

    public void EnableButtonInteraction() => SetInteractable(true);

    // Stages.

    public void TutorialClickOnHeroWay()
    {
        EnableButtonInteraction();
        if (_isTutorialStart)
            return;
        _isTutorialStart = true;
        var save = MainMenuTutorialSave;
        save.TutorialStart();
        InitFirstStepTutorialEvent();
        // Saved progress picks the opening highlight: the hero way first, then the shop. With both
        // done, nothing is highlighted.
        if (!save.IsLootboxClickInBattlePass)
        {
            // Pairs with the listener on the LittlePanelBattlePass button: each of the two clears
            // both, so the first click on either takes the lesson on and drops the other.
            Wire(
                ItemToGetPanel,
                () =>
                {
                    OnTutorialPanelClose();
                    // Still lifted means that no parent had been remembered, so the item goes
                    // under the content node instead.
                    if (Lifted is not null)
                        OnTutorialPanelClose(AllBattlePassItemsContent);
                    Analitycs.TutorialEvent("1_hero_way_panel_click");
                    save.WhenLootboxClickedOnBattlePass();
                    NextTutorial(BackSocket, new Vector3(0.2f, -0.2f, 0));
                    Clear(ItemToGetPanel);
                    Clear(ButtonOf(LittlePanelBattlePass));
                }
            );
            StartRoutine(NextTutorialDelay(LittlePanelBattlePass, new Vector3(0, -0.2f, 0.5f)));
        }
        else if (!save.IsPistolUpgraded)
            NextTutorial(ShopButtonSocket, new Vector3(0.4f, 0, 0));
    }

    /// <summary>
    /// Wires only the stages that the save reports as unfinished, so a restarted game does not ask
    /// for the earlier clicks again. The buttons must be in their sockets.
    /// </summary>
    public void InitFirstStepTutorialEvent()
    {
        var save = MainMenuTutorialSave;
        if (!save.IsLootboxClickInBattlePass)
        {
            var little = ButtonOf(LittlePanelBattlePass);
            Wire(
                little,
                () =>
                {
                    OnTutorialPanelClose();
                    if (save.FirstHeroWayItem is { } item)
                        NextTutorialWithoutSocked(item, new Vector3(0, 0, 0.7f));
                    Analitycs.TutorialEvent("1_hero_way_panel_click");
                    ItemToGetPanel.Interactable = true;
                    Clear(little);
                    Clear(ItemToGetPanel);
                }
            );
            var back = ButtonOf(BackSocket);
            Wire(
                back,
                () =>
                {
                    OnTutorialPanelClose();
                    Analitycs.TutorialEvent("3_hero_way_back_button_click");
                    if (!save.IsPistolUpgraded)
                        NextTutorial(ShopButtonSocket, new Vector3(0.4f, 0, 0));
                    Clear(back);
                }
            );
        }
        if (!save.IsPistolUpgraded)
            WirePistolStage(save);
        if (!save.IsLootboxOpen)
        {
            var box = ButtonOf(FirstLootBox);
            Wire(box, () => SubscribeFirstLootboxClickToOpenPanel(box));
            var timer = ButtonOf(StartTimerButton);
            Wire(timer, () => SubscribeFirstLootboxStartTimer(timer));
        }
    }

    /// <summary>Nothing calls this: it highlights the first box again once it is received and not yet counting.</summary>
    public void EnableTutorialView()
    {
        var save = MainMenuTutorialSave;
        if (!save.IsLootboxReceived || save.IsLootboxTimerStart)
            return;
        BackPanel.SetActive(true);
        Hand.SetActive(true);
        // Done before NextTutorial, which unlocks these buttons: afterwards no disabled one would
        // be left to brighten.
        foreach (var button in ButtonInteractible)
        {
            if (
                !button.Interactable
                && !button.Node.Name.Contains("StandartLoot")
                && button.Node.Get<Picture>() is { } image
            )
                image.Color = Color.White;
        }
        if (PanelBack.ActiveSelf)
        {
            var timer = ButtonOf(StartTimerButton);
            Wire(timer, () => SubscribeFirstLootboxStartTimer(timer));
            NextTutorial(StartTimerButton, ButtonOffset);
        }
        else
        {
            var box = ButtonOf(FirstLootBox);
            Wire(box, () => SubscribeFirstLootboxClickToOpenPanel(box));
            NextTutorial(FirstLootBox, new Vector3(0.2f, -0.2f, 0));
        }
    }

    public void SubscribeFirstLootboxClickToOpenPanel(Button box)
    {
        OnTutorialPanelClose();
        NextTutorial(StartTimerButton, ButtonOffset);
        Clear(box);
    }

    public void SubscribeFirstLootboxStartTimer(Button timer)
    {
        OnTutorialPanelClose();
        MainMenuTutorialSave.WhenLootboxTimerStart();
        // Last step of the box stage: the box is lifted again with the hand hidden, and stays up
        // until OnTutorialPanelClose is called.
        NextTutorialWithoutHand(FirstLootBox);
        Clear(timer);
    }

    public void ShopButtonSocketListener()
    {
        Analitycs.TutorialEvent("4_shop_open");
        // Without the info button there is no highlight, but the pistol's card still gets its
        // click below.
        if (_pistolInfoGunButton is { } info)
            StartRoutine(NextTutorialWithoutSockedDelay(info.Node, ButtonOffset));
        PistolShopCard?.OnButtonClick(false);
    }

    public void GunShopAnalitycs() => Analitycs.TutorialEvent("8_gun_shop_close");

    /// <summary>
    /// Called on the shop click so that the player can pay for the upgrade. It tops up to the price
    /// and no further: 50 becomes 120, while 120 or more is left alone.
    /// </summary>
    public void PistolMoney()
    {
        if (Wallet.MoneyAmount < PistolPrice)
            Wallet.AddMoney(PistolPrice - Wallet.MoneyAmount);
    }

    // Hooks that hand the lesson what it cannot find on its own.

    public void SubscribeHeroWayItemButtonForTutorial(Node item)
    {
        var save = MainMenuTutorialSave;
        save.SubscribeHeroWayItemButtonForTutorial(item);
        // The save has the item even when the stage is over or the item has no button; only the
        // listener is skipped.
        if (save.IsLootboxClickInBattlePass || item.Get<Button>() is not { } button)
            return;
        Wire(
            button,
            () =>
            {
                // The parent is named outright, so the item's old position comes back only if that
                // parent is also the saved one.
                OnTutorialPanelClose(AllBattlePassItemsContent);
                save.WhenLootboxClickedOnBattlePass();
                NextTutorial(BackSocket, new Vector3(0.2f, -0.2f, 0));
                Clear(button);
            }
        );
    }

    public void SubscribePistolInfoButton(Button button)
    {
        // This must be called before WirePistolStage, which gives the info button a listener only
        // if it is known by then. The parent is noted now, while the button is still in its usual
        // place.
        if (MainMenuTutorialSave.IsPistolUpgraded)
            return;
        (_pistolInfoGunButton, _pistolInfoButtonParent) = (button, button.Node.Parent);
    }

    // Its own two flags.

    public void Load()
    {
        _isFirstLootboxOpenClick = SettingsStore.GetInt(FirstLootboxOpenClickKey) == 1;
        _isFirstTimerFinish = SettingsStore.GetInt(FirstTimerFinishKey) == 1;
    }

    public void Save()
    {
        SettingsStore.SetInt(FirstLootboxOpenClickKey, _isFirstLootboxOpenClick ? 1 : 0);
        SettingsStore.SetInt(FirstTimerFinishKey, _isFirstTimerFinish ? 1 : 0);
    }

    public void ResetSave()
    {
        _isFirstLootboxOpenClick = false;
        SettingsStore.SetInt(FirstLootboxOpenClickKey, 0);
        SettingsStore.SetInt(FirstTimerFinishKey, 0);
    }

    /// <summary>
    /// The order is shop, info button, upgrade, close info, close shop. Each listener puts its
    /// button back and clears itself, and all but the last lead to the next highlight; the shop
    /// click does so through ShopButtonSocketListener.
    /// </summary>
    private void WirePistolStage(MainMenuTutorialSave save)
    {
        var shop = ButtonOf(ShopButtonSocket);
        Wire(
            shop,
            () =>
            {
                OnTutorialPanelClose();
                ShopButtonSocketListener();
                PistolMoney();
                Clear(shop);
            }
        );
        if (_pistolInfoGunButton is { } info)
        {
            Wire(
                info,
                () =>
                {
                    // The info button was lifted without a socket, so it goes back to the parent
                    // noted in SubscribePistolInfoButton.
                    OnTutorialPanelClose(_pistolInfoButtonParent);
                    NextTutorial(UpgradeGunButtonSocket, ButtonOffset);
                    Clear(info);
                }
            );
        }
        var upgrade = ButtonOf(UpgradeGunButtonSocket);
        Wire(
            upgrade,
            () =>
            {
                OnTutorialPanelClose();
                Analitycs.TutorialEvent("5_pistol_info_panel_open");
                save.WhenPistolUpgraded();
                NextTutorial(InfoPanelButtonCloseSocket, ButtonOffset);
                Clear(upgrade);
            }
        );
        var infoClose = ButtonOf(InfoPanelButtonCloseSocket);
        Wire(
            infoClose,
            () =>
            {
                OnTutorialPanelClose();
                Analitycs.TutorialEvent("7_pistol_info_panel_close");
                NextTutorial(GunShopCloseButtonSocket, ShopCloseOffset);
                Clear(infoClose);
            }
        );
        var shopClose = ButtonOf(GunShopCloseButtonSocket);
        Wire(
            shopClose,
            () =>
            {
                GunShopAnalitycs();
                OnTutorialPanelClose();
                Clear(shopClose);
            }
        );
    }

    private void Lift(Node socket)
    {
        TutorialPanel.SetActive(true);
        // Saved even if the socket is empty; then the overlay shows and nothing is moved.
        _savedSocket = socket;
        if (socket.Children.Count == 0)
            return;
        // Read before SetParent, which changes what the local position is relative to.
        _savedLocalPosition = socket.Children[0].LocalPosition;
        socket.Children[0].SetParent(HighlightCanvasSocket);
    }

    private void PlaceHand(Vector3 offset)
    {
        Hand.SetActive(true);
        HandAnimation.Play();
        if (Lifted is { } lifted)
        {
            // With OffsetUnit 100 and a canvas scale of 0.5 one unit is 50, so ButtonOffset puts
            // the hand at (-20, -9) from the lifted node. The offset's Z is ignored.
            var unit = OffsetUnit * HighlightCanvasSocket.WorldScale.X;
            Hand.Position = lifted.Position + new Vector3(offset.X * unit, offset.Y * unit, 0);
        }
        SoundController.Sounds?.PlaySoundController();
    }

    private void SetInteractable(bool isInteractable)
    {
        foreach (var button in ButtonInteractible)
            button.Interactable = isInteractable;
        foreach (var tab in TabHandler)
            tab.Button.Interactable = isInteractable;
        // Known only after SubscribePistolInfoButton, so it is handled apart from the array and
        // may be null.
        _pistolInfoGunButton?.Interactable = isInteractable;
    }

    private void Wire(Button button, Action action)
    {
        button.Clicked += action;
        if (!_added.TryGetValue(button, out var list))
            _added[button] = list = [];
        // Kept because removing a lambda needs the delegate that was added; writing the lambda
        // again elsewhere would give a different one.
        list.Add(action);
    }

    private void Clear(Button button)
    {
        // A button with no entry is left alone, so clearing twice does nothing more. Taking the
        // whole entry removes each listener this lesson gave the button, not just the one that is
        // running.
        if (!_added.Remove(button, out var list))
            return;
        foreach (var action in list)
            button.Clicked -= action;
    }
}
