/*
 * Carries cups from a match to a claimed reward. Load first replays the saved cups to rebuild the
 * level and the open rewards. After a match AddCoin starts a delivery, and OnCupFlyFinish credits
 * it and passes the cups to LittleBattlePass, whose OnGetReward leads to OnActivateItem; that
 * opens the step's tile and raises _level. A click on a tile reaches OnItemClickBuy or, for the
 * last step, OnFinalItemClick, and RemoveItemView then opens the panel that gives the reward.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>
/// The hero way: 85 steps climbed with the cups of matches. A full step's reward waits until the player claims it;
/// the last step is endless and can be claimed again for every further full cost.
/// </summary>
public sealed class BattlePass : Component
{
    private const float LoadDelay = 0.2f;

    /// <summary>
    /// Tiles opened but not yet claimed, in the order they opened; the last one is what
    /// LittleBattlePass offers. A later activation can add the endless tile again, and each claim
    /// takes out one entry.
    /// </summary>
    private readonly List<ItemView> _itemsToGet = [];
    private LeagueComponentView[] _leagueComponentView = [];
    private BattlePassItem[] _battlePassItems = [];
    private PlayerBattlePass _playerBattlePass = null!;
    private int _cupToAdd;
    /// <summary>
    /// Index of the step now being filled, from 0 to LevelCount. It stays there once the endless
    /// step is reached.
    /// </summary>
    private int _level;
    private bool _isLoaded;
    private bool _isSubscribe;
    private bool _isDelivering;

    public required LittleBattlePass LittleBattlePass { get; init; }
    public required BattlePassView BattlePassView { get; init; }
    public required CupParticles CupParticles { get; init; }
    public required Node MainBattlePassPanel { get; init; }
    public required RevardPanel RevardPanel { get; init; }
    public required CardPanel CardPanel { get; init; }
    public required Button BattleButtonPass { get; init; }
    public required Sprite?[] LeagueSprites { get; init; }
    public required Template Separator { get; init; }
    public required Template League { get; init; }
    public required BattlePassRevardSO[] BattlePassRevardSO { get; init; }

    public BattlePassItem BattlePassItem => _battlePassItems[_level];
    /// <summary>
    /// At level 0 there is no earlier step, so this is the current one.
    /// </summary>
    public BattlePassItem PreviousLevelBattlePassItem => _battlePassItems[Math.Max(_level - 1, 0)];
    public int Level => _level;
    /// <summary>
    /// Both the number of ordinary steps and the index of the endless one: 84 for 85 steps.
    /// </summary>
    public int LevelCount => _battlePassItems.Length - 1;
    public int ItemsToGetCount => _itemsToGet.Count;
    public IReadOnlyList<BattlePassItem> Steps => _battlePassItems;
    public IReadOnlyList<ItemView> ItemsToGet => _itemsToGet;
    public PlayerBattlePass PlayerBattlePass => _playerBattlePass;
    public bool IsLoaded => _isLoaded;

    /// <summary>
    /// Relies on Build putting an EndlessBattlePassItem last; another type there makes the cast
    /// throw.
    /// </summary>
    private EndlessBattlePassItem Endless => (EndlessBattlePassItem)_battlePassItems[^1];

    protected override void OnCreate()
    {
        MainBattlePassPanel.SetActive(true);
        _playerBattlePass = Node.Require<PlayerBattlePass>();
        _leagueComponentView = BattlePassSteps.Leagues(LeagueSprites);
        _battlePassItems = BattlePassSteps.Build(BattlePassRevardSO, Separator, League);
    }

    protected override void OnStart()
    {
        BattlePassView.SetContentSize(_battlePassItems.Length);
        CallAfter(Load, LoadDelay);
    }

    protected override void OnEnable()
    {
        // On the first enabling nothing is loaded yet and Load subscribes by itself; this serves
        // later ones.
        if (_isLoaded && !_isSubscribe)
            Subscribe();
    }

    protected override void OnDisable()
    {
        if (!_isLoaded || !_isSubscribe)
            return;
        LittleBattlePass.OnGetReward -= OnActivateItem;
        LittleBattlePass.OnAnimationFinish -= OnAnimationFinish;
        for (var i = 0; i < LevelCount; i++)
            _battlePassItems[i].Revards!.OnBuy -= OnItemClickBuy;
        Endless.Revards!.OnBuy -= OnFinalItemClick;
        // A single delegate slot that AddCoin assigns, so it is emptied here and not unsubscribed.
        CupParticles.OnCoinFinishFly = null;
        _isSubscribe = false;
    }

    public void Load()
    {
        if (_isLoaded)
            return;
        _isLoaded = true;
        _cupToAdd = LootSavingController.Instance.SaveBattlePassStruct.CupCount;
        BattlePassView.Init(_battlePassItems, _leagueComponentView, LevelCount);
        if (GameController.Instance.IsTutorialDone)
            Subscribe();
        LoadCupAndBattlePass(_cupToAdd);
        MainBattlePassPanel.SetActive(false);
    }

    public void LoadCupAndBattlePass(int cupCount)
    {
        // Takes the whole total, not a difference, and is told even a total of zero.
        _playerBattlePass.AddCupCount(cupCount);
        if (cupCount <= 0)
            return;
        var cups = cupCount;
        // Each pass pours the remaining cups into the current step. If that fills it,
        // OnActivateItem raises _level, so the next pass meets the next step. The endless step
        // never gives way to another, so its remainder is set to 0 to end the loop.
        while (true)
        {
            cups = BattlePassItem.AddCup(ref cups, true);
            if (BattlePassItem is EndlessBattlePassItem)
                cups = 0;
            if (!BattlePassItem.IsFill)
                break;
            OnActivateItem();
            if (cups == 0)
                break;
        }
        BattlePassView.Fill();
        LittleBattlePass.AddCup(BattlePassItem, cups, true);
        LittleBattlePass.ActivateItemsLoad(PreviousLevelBattlePassItem);
        if (_itemsToGet.Count > 0)
            LittleBattlePass.GoldPanelLoad(_itemsToGet[^1]);
        _cupToAdd = 0;
    }

    /// <summary>Delivers a match's cups: they fly to the bar, or arrive at once when the player presses on.</summary>
    public void AddCoin(int cupValueToAdd)
    {
        // Loaded while the tutorial was still ahead, the way follows no cups until it wakes again; and it stays awake
        // beside the menu. The first match after the tutorial is where it must start, or its first reward never opens.
        if (_isLoaded && !_isSubscribe && GameController.Instance.IsTutorialDone)
            Subscribe();
        _cupToAdd = cupValueToAdd;
        _isDelivering = true;
        BattleButtonPass.Clicked += OnBattleButtonClick;
        if (cupValueToAdd <= 0)
        {
            // With no cups won there is nothing to fly, so a zero or a loss is settled at once.
            OnCupFlyFinish(false);
            return;
        }
        CupParticles.Shoot();
        CupParticles.OnCoinFinishFly = OnCupFlyFinish;
    }

    public void OnBattleButtonClick() => OnCupFlyFinish(true);

    public void OnCupFlyFinish(bool isFastFill)
    {
        // Stands before the guard, so the handler added by AddCoin is removed whichever way the
        // delivery ends.
        BattleButtonPass.Clicked -= OnBattleButtonClick;

        // The cups and the battle button both end a delivery; only the first of them credits it.
        if (!_isDelivering)
            return;
        _isDelivering = false;

        var step = BattlePassItem;

        // A loss takes cups from the current step only, and never those behind a claim still pending.
        var held = step is EndlessBattlePassItem endless ? endless.CupsHeld : 0;
        // With 60 cups in the step and 50 held, a loss of 20 would leave 40, so it is cut to 10.
        // On an ordinary step held is 0, so 5 cups and a loss of 20 lose just 5. The Min with 0
        // keeps a step already below held from turning a loss into a gain.
        if (step.CupInto + _cupToAdd < held)
            _cupToAdd = Math.Min(held - step.CupInto, 0);
        // Summed before the bar receives the cups, so nothing it does to the step can alter the
        // result. A step starting at 100 with 30 in it and 20 won gives 150.
        var total = step.CupStart + step.CupInto + _cupToAdd;
        if (_cupToAdd != 0)
            LittleBattlePass.AddCup(step, _cupToAdd, isFastFill);
        _playerBattlePass.AddCupCount(total);
        _cupToAdd = 0;
    }

    public void OnActivateItem()
    {
        BattlePassView.Fill();
        var tile = BattlePassItem.Revards!;
        BattlePassView.AddItemToGoldenPanel(tile, _level);
        tile.OpenRevard();
        _playerBattlePass.SetLeague(BattlePassItem.League);
        // A tile already marked as got, as can happen when saved cups are replayed, is opened but
        // not offered again.
        if (!tile.IsGeted)
            _itemsToGet.Add(tile);
        // Has to come last, since BattlePassItem above is read through _level. The bound keeps the
        // index inside the array at the endless step.
        if (_level < LevelCount)
            _level++;
    }

    public void OnAnimationFinish()
    {
        BattlePassView.AddCup(BattlePassItem);
    }

    public void OnItemClickBuy(ItemView itemView)
    {
        BattlePassView.RemoveItemFromGoldenPanel(itemView);
        StartRoutine(RemoveItemView(itemView));
    }

    public void OnFinalItemClick(ItemView itemView)
    {
        var endless = Endless;
        // Claimed before anything is drawn, because CountToOpen and the cup figures below must be
        // those left after the claim.
        endless.Claim();
        _playerBattlePass.SpendCups(endless.CupToOpen);
        // While further claims wait, only the cup text changes; after the last one the bar is
        // drawn again from the remaining cups.
        if (endless.CountToOpen != 0)
            BattlePassView.PlayerCupTextChange(endless.CupIntoToRender + endless.CupStart);
        else
            BattlePassView.SetFillbar(endless, _playerBattlePass.CupCount);
        BattlePassView.RemoveItemFromGoldenPanel(itemView);
        StartRoutine(RemoveItemView(itemView));
        LittleBattlePass.SetProgressBarZeroValue(endless, _playerBattlePass.CupCount);
    }

    public void OnLastItemBuyClick()
    {
        if (_itemsToGet.Count == 0)
            return;
        // The newest tile is the one on offer, so it is claimed first.
        var tile = _itemsToGet[^1];
        if (tile.BattlePassItem is not EndlessBattlePassItem endless)
        {
            tile.DiactivateLootItem();
            OnItemClickBuy(tile);
            return;
        }
        // Asked before OnFinalItemClick runs Claim: a count of 1 means this is the last waiting
        // claim, while with 2 or more the tile stays clickable.
        if (endless.CountToOpen == 1)
            tile.UnclickItem();
        OnFinalItemClick(tile);
    }

    public IEnumerator<Wait> RemoveItemView(ItemView itemView)
    {
        var step = itemView.BattlePassItem;
        if (_itemsToGet.Remove(itemView))
        {
            // The next tile is offered a frame later, or null when none is left. For a tile not in
            // the list both are skipped, yet its reward panel still opens.
            yield return Wait.Frame;
            LittleBattlePass.SetItemToGet(_itemsToGet.Count > 0 ? _itemsToGet[^1].BattlePassRevardSO : null);
        }

        // A step is saved as claimed, and the endless step's cups as spent, only once its reward is given: a closed
        // card panel or a game killed before a box has drawn would otherwise lose the reward for good.
        Action claim =
            step.Level >= LevelCount
                ? _playerBattlePass.SaveCupCount
                : () => _playerBattlePass.BuyItemIndex(step.Level);
        // The full path is needed because the bare name means this class's array property. Cards
        // have a panel of their own, and the yield break keeps the common one from opening too.
        if (step.BattlePassRevardSO?.Name == global::Overpaint.Game.Meta.BattlePass.BattlePassRevardSO.CardsName)
        {
            CardPanel.OpenCardPanel(step.ItemToAdd, claim);
            yield break;
        }
        RevardPanel.OpenRevardPanel(step, claim);
    }

    public void OnPanelOpen() => Analitycs.HeroWayConversionEvent("hero_way_open");

    public void OnPanelClose() => Analitycs.HeroWayConversionEvent("hero_way_close");

    /// <summary>
    /// Does not check _isSubscribe itself, so callers must not run it twice, or each click would be
    /// handled twice. The endless tile gets its own handler because it can be claimed repeatedly;
    /// OnDisable has to undo the same set.
    /// </summary>
    private void Subscribe()
    {
        LittleBattlePass.OnGetReward += OnActivateItem;
        LittleBattlePass.OnAnimationFinish += OnAnimationFinish;
        for (var i = 0; i < LevelCount; i++)
            _battlePassItems[i].Revards!.OnBuy += OnItemClickBuy;
        Endless.Revards!.OnBuy += OnFinalItemClick;
        _isSubscribe = true;
    }
}
