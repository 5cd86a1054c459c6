/*
 * Animates cups pouring into hero-way steps and announces each reward reached. AddCup puts the
 * cups into a step and records the start and end values, OnUpdate plays them, and OnFillingFinish
 * decides what follows: stop, raise OnGetReward through ActiveItems, or pour the leftover cups
 * into the next step with another AddCup. That chain runs on _activeBattlePassItem and _freeCups,
 * which each AddCup overwrites. The load methods set pictures and texts from saved progress
 * without raising rewards. The gold panel shows a reward not yet claimed, and a click on it is
 * handed to BattlePass.
 */
using System.Globalization;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>
/// The menu's compact hero-way bar. Its fill animation drives the climb: each step it fills raises
/// <see cref="OnGetReward"/>, and the cups left over pour on into the next step.
/// </summary>
public sealed class LittleBattlePass : Widget
{
    /// <summary>
    /// Fast enough for any frame longer than 2 milliseconds to complete a step's animation.
    /// </summary>
    public const float FastSpeed = 500;
    public const string ItemToGetPanelShow = "ItemToGetPanelShow";
    public const string ItemToGetChanging = "ItemToGetChanging";
    public const string LeagueShow = "LeagueShow";
    private const float BobHeight = 20;
    private const float ShadowLag = 0.05f;
    private const float ShadowLead = 0.3f;
    private const float ShineEnd = 1000;

    private float _saveSpeed;
    private Vector3 _nextItemToGetPosition;
    private BattlePassItem? _activeBattlePassItem;
    private BattlePassItem? _previousBattlePassItem;
    private int _freeCups;
    private int _startCup;
    private int _targetCup;
    private float _startFillPosition;
    private float _targetFillPosition;
    private float _time;
    private bool _isAnimation;
    private bool _isNewLeague;
    private Sprite? _getItemSprite;

    /// <summary>Wired once the scene is built: the bar and the battle pass lean on each other.</summary>
    public BattlePass BattlePass { get; set; } = null!;
    public required float Speed { get; set; }
    public required Label PlayerCupText { get; init; }
    public required Picture NextItemToGet { get; init; }
    public required Picture League_I { get; init; }
    public required Label LeagueText { get; init; }
    public required Picture FillImage { get; init; }
    public required Picture FillShadowImage { get; init; }
    public required Node ItemToGetPanel { get; init; }
    public required Picture ItemToGet { get; init; }
    public required Node Shine { get; init; }
    public required float ShineSpeed { get; init; }
    public required ClipPlayer Animator { get; init; }

    public BattlePassItem? ActiveBattlePassItem => _activeBattlePassItem;
    public Button GoldPanelButton => ItemToGetPanel.Require<Button>();
    public bool IsAnimating => _isAnimation;

    public event Action? OnGetReward;
    public event Action? OnAnimationFinish;

    protected override void OnCreate()
    {
        _nextItemToGetPosition = NextItemToGet.Node.LocalPosition;
        // Keeps the configured speed, since AddCup overwrites Speed and needs this value to return
        // from a fast fill.
        _saveSpeed = Speed;
        GoldPanelButton.Clicked += OnGoldPanelClicked;
    }

    protected override void OnUpdate()
    {
        // The shine moves whether or not the bar is animating, so it is handled before the early
        // return. ShineSpeed is a distance per frame; past 1000 the shine starts again at -1000.
        if (ItemToGetPanel.ActiveSelf)
        {
            Shine.LocalPosition += new Vector3(ShineSpeed, 0, 0);
            if (Shine.LocalPosition.X > ShineEnd)
                Shine.LocalPosition = new Vector3(-ShineEnd, 0, 0);
        }
        if (!_isAnimation)
            return;

        _time += Time.Delta * Speed;
        var a = Scalar.Clamp01(_time);
        // Rounding down keeps the target number from showing before the animation is complete.
        PlayerCupText.SetNumber((int)MathF.Floor(_startCup + a * (_targetCup - _startCup)));
        FillImage.Fill = a * _targetFillPosition;
        // The shadow starts at the step's old share and runs ahead, then settles just short of the
        // bar. From 0.2 to 0.8 it begins near 0.365 and ends at 0.75.
        FillShadowImage.Fill =
            _startFillPosition
            + (_targetFillPosition - ShadowLag - _startFillPosition) * Scalar.Clamp01(_time + ShadowLead);
        // Rises from 0 to 1 over the first half of the animation and falls back over the second,
        // lifting the reward by up to 20.
        var b = 2 * _time % 2;
        NextItemToGet.Node.LocalPosition = _nextItemToGetPosition + Vector3.UnitY * BobHeight * (b > 1 ? 2 - b : b);
        if (_time >= 1)
        {
            (_time, _isAnimation) = (0, false);
            OnFillingFinish();
        }
    }

    /// <summary>Pours cups into a step and animates the bar; gives the cups poured.</summary>
    public int AddCup(BattlePassItem? battlePassItem, int addCupCount, bool isFastFill)
    {
        if (battlePassItem is null)
            return 0;
        Speed = isFastFill ? FastSpeed : _saveSpeed;
        _activeBattlePassItem = battlePassItem;
        _startCup = battlePassItem.CupStart;
        // The old share has to be taken before the step receives the cups, and the new one after.
        _startFillPosition = Share(battlePassItem);
        _freeCups = battlePassItem.AddCup(ref addCupCount, false);
        _targetFillPosition = Share(battlePassItem);
        // For the endless step the total that claims never lower is used, so the counter does not
        // fall back after a claim.
        _targetCup =
            battlePassItem.CupStart
            + (battlePassItem is EndlessBattlePassItem endless ? endless.CupIntoToRender : battlePassItem.CupInto);
        _isAnimation = true;
        return addCupCount;
    }

    public void ActivateItemsLoad(BattlePassItem battlePassItem)
    {
        // A missing picture leaves the present one in place; the same holds for the league badge.
        if (battlePassItem.NextBattlePassItem?.BattlePassRevardSO is { } next)
            NextItemToGet.Sprite = next.LittleBattlepassPanelLootViewSprite;
        if (battlePassItem.LeagueComponentView.LeagueSprite is { } league)
        {
            League_I.Sprite = league;
            Animator.Play(LeagueShow);
        }
        LeagueText.Text = battlePassItem.LeagueComponentView.Name;
    }

    public void GoldPanelLoad(ItemView itemView)
    {
        if (IsClaimed(itemView.BattlePassItem))
            return;
        ShowOnGoldPanel(itemView.BattlePassRevardSO);
    }

    public void SetItemToGet(BattlePassRevardSO? asset)
    {
        ItemToGetPanel.SetActive(asset is not null);
        if (asset is not null)
            ItemToGet.Sprite = asset.Sprite;
    }

    /// <summary>
    /// Prepares the bar for the endless step. With no claim pending, the step before it becomes the
    /// active one, so a click on the gold panel reports that step's level and the panel carries its
    /// reward. The counter adds every cup delivered to the endless step, claimed or not.
    /// </summary>
    public void SetProgressBarZeroValue(EndlessBattlePassItem endless, int cupsPlayerHave)
    {
        if (endless.CountToOpen == 0 && BattlePass.PreviousLevelBattlePassItem is { } previous)
        {
            _activeBattlePassItem = previous;
            _getItemSprite = ItemToGet.Sprite = previous.BattlePassRevardSO?.Sprite;
            FillImage.Fill = Share(endless);
            FillShadowImage.Fill = 0;
        }
        PlayerCupText.SetNumber(endless.CupStart + endless.CupIntoToRender);
    }

    public void OnGoldPanelClicked()
    {
        var level = _activeBattlePassItem?.Level ?? 0;
        Analitycs.HeroWayItemGetterEvent(level.ToString(CultureInfo.InvariantCulture));
        Analitycs.HeroWayConversionEvent("hero_way_item_gold_panel_click");
        BattlePass.OnLastItemBuyClick();
    }

    /// <summary>An event of the changing animation: the gold panel takes the newest reward's picture.</summary>
    public void ItemChangingEvent() => ItemToGet.Sprite = _getItemSprite;

    /// <summary>
    /// Runs when an animation ends. Listeners of OnAnimationFinish are told even if the step is not
    /// full; only a full step goes on to its reward and the next step.
    /// </summary>
    private void OnFillingFinish()
    {
        while (true)
        {
            NextItemToGet.Node.LocalPosition = _nextItemToGetPosition;
            OnAnimationFinish?.Invoke();
            var step = _activeBattlePassItem!;
            if (!step.IsFill)
                return;
            ActiveItems(step);
            if (step.NextBattlePassItem is { } next)
            {
                // Leftover cups pour on at the same pace, fast or normal; with none left the bar
                // is emptied for the next step.
                if (_freeCups >= 1)
                    AddCup(next, _freeCups, Speed > _saveSpeed);
                else
                    (FillImage.Fill, FillShadowImage.Fill) = (0, 0);
                return;
            }

            // The endless step fills once per animation, unless a fast fill hurries through every full cost.
            if (Speed != FastSpeed)
                return;
            // Takes one cost off and repeats only while more than another full cost remains. With
            // 350 cups poured into an empty step costing 100, 250 and 150 go round again and 50
            // stops, so three rewards are raised and CountToOpen goes from 1 to 3.
            _freeCups -= step.CupToOpen;
            if (_freeCups - step.CupToOpen <= 0)
            {
                _freeCups = 0;
                return;
            }
            ((EndlessBattlePassItem)step).CountToOpen++;
        }
    }

    private void ActiveItems(BattlePassItem step)
    {
        // The first step handled has no previous one to compare with, so it never counts as a new
        // league.
        _isNewLeague =
            _previousBattlePassItem is { } previous
            && previous.LeagueComponentView.Name != step.LeagueComponentView.Name;
        // Read before OnGetReward, so a listener that claims the step does not change whether the
        // gold panel shows it.
        var isClaimed = IsClaimed(step);
        OnGetReward?.Invoke();
        if (step.NextBattlePassItem?.BattlePassRevardSO is { } next)
            NextItemToGet.Sprite = next.LittleBattlepassPanelLootViewSprite;
        if (!isClaimed)
            ShowOnGoldPanel(step.BattlePassRevardSO);
        if (_isNewLeague)
        {
            League_I.Sprite = step.LeagueComponentView.LeagueSprite;
            Animator.Play(LeagueShow);
        }
        LeagueText.Text = step.LeagueComponentView.Name;
        _previousBattlePassItem = step;
        Analitycs.HeroWayItemUnlockEvent(step.Level.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowOnGoldPanel(BattlePassRevardSO? asset)
    {
        if (ItemToGetPanel.ActiveSelf)
        {
            // The picture waits here until the clip calls ItemChangingEvent; setting it on the
            // panel now would swap it too early.
            _getItemSprite = asset?.Sprite;
            Animator.Play(ItemToGetChanging);
        }
        else
        {
            ItemToGetPanel.SetActive(true);
            ItemToGet.Sprite = asset?.Sprite;
            Animator.Play(ItemToGetPanelShow);
        }
    }

    private static bool IsClaimed(BattlePassItem step) =>
        LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex.Contains(step.Level);

    /// <summary>
    /// The cast avoids whole-number division: 30 of 120 gives 0.25, and 150 of 120 is capped at 1.
    /// </summary>
    private static float Share(BattlePassItem step) => MathF.Min((float)step.CupInto / step.CupToOpen, 1);
}
