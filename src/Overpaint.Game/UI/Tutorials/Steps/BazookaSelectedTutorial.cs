using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>Step 4: pick the bazooka in the gun shop.</summary>
public sealed class BazookaSelectedTutorial : TutorialBase
{
    public const string DoneKey = "BazookaSelectedTutorial";
    private const float CardsBuiltDelay = 0.05f;
    private static readonly Vector3 ShopCloseOffset = new(-0.45f, -0.38f, 0);

    private ShopCard? _bazookaShopCard;
    private Node? _bazookaSocket;
    private Node? _bazookaCard;
    private Button? _liftedButton;
    private bool _isBegin;
    private bool _isCardWired;

    public required CardGrid CardGrid { get; init; }
    public required Button GunShopButtonOpen { get; init; }
    public required Button GunShopButtonClose { get; init; }

    /// <summary>
    /// Done once the bazooka was picked. A player who has no bazooka yet cannot pick it, so for them there is no
    /// lesson: it would point at a locked card and wait for a click that does nothing.
    /// </summary>
    public override bool IsEnded
    {
        get => SettingsStore.GetInt(DoneKey) == 1 || _bazookaShopCard is { LootInfo.IsOpen: false };
        set { }
    }

    public void Init(ShopCard shopCard)
    {
        _bazookaShopCard = shopCard;
        _bazookaSocket = shopCard.Node;
        _bazookaCard = shopCard.Node.Children.Count > 0 ? shopCard.Node.Children[0] : null;
    }

    public override void Begin()
    {
        if (_isBegin)
            return;
        _isBegin = true;
        NextTutorial(GunShopButtonOpen.Node.Parent!, LessonHands.GunsButton);
        Steps.OneShot.On(GunShopButtonOpen, ShopButtonSubscribe);
        WireCard();
        Steps.OneShot.On(
            GunShopButtonClose,
            () =>
            {
                OnTutorialPanelClose();
                OnTutorialStageFinish();
            }
        );
    }

    public override void Finish() { }

    /// <summary>
    /// Gives the card its click. The gun shop builds its cards when it first opens, so after a restart the card may
    /// only be known once the shop is open.
    /// </summary>
    private void WireCard()
    {
        if (_bazookaCard is null || _isCardWired)
            return;
        _isCardWired = true;
        // Lifted above the overlay, the card needs a button of its own to take the click, laid over the card's own
        // buttons so that the press lands on it.
        _liftedButton ??= CatcherOver(_bazookaCard);
        _liftedButton.Node.SetActive(true);
        Steps.OneShot.On(
            _liftedButton,
            () =>
            {
                BazookaSubscribeButton();
                SettingsStore.SetInt(DoneKey, 1);
                OnMainTaskResolved();
            }
        );
    }

    private static Button CatcherOver(Node card)
    {
        var catcher = card.Child("Lesson button");
        catcher.Add(
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = Vector2.Zero,
            }
        );
        return catcher.Add(new Button { Animates = false });
    }

    private void ShopButtonSubscribe()
    {
        Analitycs.TutorialEvent("12_shop_open");
        OnTutorialPanelClose();
        CardGrid.SelectCardByWeaponType(WeaponType.Pistol);
        if (_bazookaSocket is not null)
            LiftCard();
        else
            // The shop builds its cards as it opens, and hands this lesson the bazooka's then.
            CallAfter(LiftCard, CardsBuiltDelay);
    }

    private void LiftCard()
    {
        WireCard();
        if (_bazookaSocket is not null)
            StartRoutine(NextTutorialWithSockedDelay(_bazookaSocket, LessonHands.GunCard));
    }

    private void BazookaSubscribeButton()
    {
        Analitycs.TutorialEvent("13_bazooka_selected");
        OnTutorialPanelClose();
        _bazookaShopCard?.OnButtonClickWithoutInfoButtonShow(true);
        NextTutorial(GunShopButtonClose.Node.Parent!, ShopCloseOffset);
        _liftedButton?.Node.SetActive(false);
    }
}

/// <summary>Step 5: upgrade health; the chain ends here.</summary>
public sealed class HPUpgradeTutorial : TutorialBase
{
    public required Button ButtonHPSocket { get; init; }
    public required Meta.Loot.HealthLootSO HealthLootSO { get; init; }

    public override bool IsEnded
    {
        get => HealthLootSO.Level > 0 || !HealthLootSO.IsCanUpgrade;
        set { }
    }

    public override void Begin()
    {
        NextTutorial(ButtonHPSocket.Node.Parent!, new Vector3(0, -0.2f, -0.2f));
        Steps.OneShot.On(ButtonHPSocket, UpgradeButtonSubscribe);
    }

    public override void Finish() { }

    private void UpgradeButtonSubscribe()
    {
        Analitycs.TutorialEvent("14_HP_upgrade");
        OnTutorialPanelClose();
        OnMainTaskResolved();
        OnTutorialStageFinish();
    }
}
