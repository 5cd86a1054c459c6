using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.UI.Tutorials;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The hero-way panel: a scrolling strip of reward tiles and separators, a bar along it and a cup marker.</summary>
public sealed class BattlePassView : Widget
{
    /// <summary>How far above the bar the step tiles stand, so that the marker on the bar never covers their names.</summary>
    public const float TileRise = 86;

    private readonly List<ItemView> _goldenItemPanel = [];
    private BattlePassItem? _activeBattlePassItem;
    private float _targetX;
    private float _cupTargetStartPosition;
    private int _maxLevels;

    /// <summary>The menu tutorial's first step, which points at the first reward's tile.</summary>
    public HeroWayFirstLootboxTutorial? HeroWayFirstLootboxTutorial { get; set; }
    public required ItemView FinalEndlessItem { get; init; }
    public required float WidthPartRect { get; init; }
    public required UiRect CupPlayerPanel { get; init; }
    public required Label PlayerCupText { get; init; }
    public required UiRect Content { get; init; }
    public required UiRect Bar { get; init; }
    public required Template FillInstance { get; init; }

    /// <summary>The segment of the bar that grows with the current step.</summary>
    public UiRect FillSegment { get; private set; } = null!;

    public IReadOnlyList<ItemView> GoldenItemPanel => _goldenItemPanel;
    public BattlePassItem? ActiveBattlePassItem => _activeBattlePassItem;

    protected override void OnCreate()
    {
        _cupTargetStartPosition = CupPlayerPanel.AnchoredPosition.X;
        FillSegment = FillInstance.Instantiate<UiRect>(Bar.Node);
    }

    protected override void OnStart() => Node.Parent?.SetActive(false);

    protected override void OnUpdate()
    {
        ItemView? previous = null;
        foreach (var tile in _goldenItemPanel)
        {
            // The endless tile is listed once per pending claim, but pulses once.
            if (tile == previous)
                break;
            tile.SineAnimation();
            previous = tile;
        }
    }

    public void SetContentSize(int battlePassItemsLength) =>
        Content.Size += new Vector2(WidthPartRect * (battlePassItemsLength - 3), 0);

    public void Init(BattlePassItem[] battlePassItems, LeagueComponentView[] leagueComponentView, int maxLevels)
    {
        _maxLevels = maxLevels;
        _goldenItemPanel.Clear();
        var claimed = LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex;
        var x = Bar.AnchoredPosition.X;
        var barY = Bar.AnchoredPosition.Y;
        var cupStart = 0;
        for (var i = 0; i < maxLevels; i++)
        {
            var step = battlePassItems[i];
            var tile = step.BattlePassRevardSO!.ItemUIPanel.Instantiate<ItemView>(Content.Node);
            var separator = step.SeparatorPrefab!.Instantiate<SliderSeparator>(Content.Node);
            step.Init(
                i,
                cupStart,
                cupStart + step.CupToOpen,
                leagueComponentView[step.League],
                tile,
                separator,
                battlePassItems[i + 1]
            );
            if (i == 0)
                HeroWayFirstLootboxTutorial?.Init(tile.Node);
            separator.Init(step);
            separator.SetLeagueScore(cupStart + step.CupToOpen);
            tile.Init(step, claimed.Contains(i));
            cupStart += step.CupToOpen;
            x += WidthPartRect;
            separator.Rect.AnchoredPosition = new Vector2(x, barY);
            tile.Rect.AnchoredPosition = new Vector2(x, barY + TileRise);
        }
        var endless = battlePassItems[maxLevels];
        endless.Init(
            maxLevels,
            cupStart,
            cupStart + endless.CupToOpen,
            leagueComponentView[endless.League],
            FinalEndlessItem,
            null,
            null
        );
        FinalEndlessItem.Init(endless, false);
        _activeBattlePassItem = battlePassItems[0];
    }

    public void AddCup(BattlePassItem battlePassItem)
    {
        _activeBattlePassItem = battlePassItem;
        Fill();
    }

    /// <summary>Draws the active step's share of the bar and moves the marker to it.</summary>
    public void Fill()
    {
        if (_activeBattlePassItem is not { } step)
            return;
        var w =
            step.CupToOpen - step.CupInto <= 0
                ? WidthPartRect
                : WidthPartRect * MathF.Max((float)step.CupInto / step.CupToOpen, 0);
        _targetX = w;
        SetFillWidth(w);
        PlayerCupText.SetNumber(
            step.CupStart + (step is EndlessBattlePassItem endless ? endless.CupIntoToRender : step.CupInto)
        );
        PlaceMarker(step);
    }

    public void AddItemToGoldenPanel(ItemView itemView, int level)
    {
        // The next segment begins after the step that filled. While the bar pours that is the active step, but a
        // saved total replayed at start fills step after step with the first one still active.
        if (level < _maxLevels)
        {
            FillSegment = FillInstance.Instantiate<UiRect>(Bar.Node);
            FillSegment.AnchoredPosition = new Vector2(WidthPartRect * (level + 1), FillSegment.AnchoredPosition.Y);
            itemView.BattlePassItem.DisableSeparator();
        }
        if (!itemView.IsGeted)
            _goldenItemPanel.Add(itemView);
    }

    public void RemoveItemFromGoldenPanel(ItemView itemView) => _goldenItemPanel.Remove(itemView);

    public void SetFillbar(BattlePassItem battlePassItem, int playerHaveCups)
    {
        var active = _activeBattlePassItem ?? battlePassItem;
        _targetX =
            WidthPartRect * (active.CupToOpen - active.CupInto <= 0 ? 1 : (float)active.CupInto / active.CupToOpen);
        SetFillWidth(WidthPartRect * MathF.Min((float)battlePassItem.CupInto / battlePassItem.CupToOpen, 1));
        PlaceMarker(battlePassItem);
        PlayerCupText.SetNumber(
            active is EndlessBattlePassItem endless ? endless.CupStart + endless.CupIntoToRender : playerHaveCups
        );
    }

    public void PlayerCupTextChange(int playerHaveCups) => PlayerCupText.SetNumber(playerHaveCups);

    public static float FromCupsToRectPercent(int cupsValue, int previousCup, int nextCup) =>
        nextCup - previousCup - cupsValue <= 0 ? 1 : (float)cupsValue / (nextCup - previousCup);

    private void SetFillWidth(float width) => FillSegment.Size = new Vector2(width, FillSegment.Size.Y);

    private void PlaceMarker(BattlePassItem step)
    {
        CupPlayerPanel.AnchoredPosition = new Vector2(
            _cupTargetStartPosition + WidthPartRect * step.Level + _targetX,
            CupPlayerPanel.AnchoredPosition.Y
        );
        // The steps' fills and pins are made after the marker, and would cover it.
        CupPlayerPanel.Node.SiblingIndex = int.MaxValue;
    }
}
