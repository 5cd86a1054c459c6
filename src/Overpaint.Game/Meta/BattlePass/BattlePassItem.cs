/*
 * Models one step of the reward ladder, from empty to full. The constructor fixes the cost, league
 * and reward amount. Init must follow, since it adds what depends on the other steps and the
 * scene: level, cup range, tile, separator and next step. AddCup then changes the cups held, and
 * its return value lets a caller carry the rest on to the next step.
 */
namespace Overpaint.Game.Meta.BattlePass;

/// <summary>One step of the hero way: its cost, the cups poured in, and its reward.</summary>
public class BattlePassItem
{
    private const int IndexOfSmallerAmount = 1;

    private protected readonly int _cupToOpen;
    private protected int _cupInto;

    public BattlePassItem(
        int cupToOpen,
        int league,
        int index,
        Template? separatorPrefab,
        BattlePassRevardSO? battlePassRevardSO
    )
    {
        _cupToOpen = cupToOpen;
        League = league;
        SeparatorPrefab = separatorPrefab;
        BattlePassRevardSO = battlePassRevardSO;
        // Index 1 selects the smaller amount, so a MONEY step gives 300 with index 1 and 600 with
        // another index. A step with no reward asset adds 0.
        ItemToAdd = battlePassRevardSO is null
            ? 0
            : AmountOf(battlePassRevardSO.RevardType, index == IndexOfSmallerAmount);
    }

    public int CupToOpen => _cupToOpen;
    public int CupInto => _cupInto;
    public int League { get; }
    public Template? SeparatorPrefab { get; }
    public BattlePassRevardSO? BattlePassRevardSO { get; }
    public int ItemToAdd { get; }
    public LeagueComponentView LeagueComponentView { get; private set; } = new("", null);

    /// <summary>The step's tile in the strip.</summary>
    public ItemView? Revards { get; private set; }
    public SliderSeparator? SeparatorOnScene { get; private set; }
    public BattlePassItem? NextBattlePassItem { get; private set; }
    public int CupStart { get; private set; }
    public int Level { get; private set; }
    public int CupFinish { get; private set; }

    public virtual bool IsFill => _cupInto >= _cupToOpen;

    public static int AmountOf(RevardType type, bool isSmaller) =>
        type switch
        {
            RevardType.MONEY => isSmaller ? 300 : 600,
            RevardType.TOKEN => isSmaller ? 5 : 10,
            RevardType.CARDS => isSmaller ? 8 : 15,
            _ => 1,
        };

    public void Init(
        int level,
        int cupStart,
        int cupFinish,
        LeagueComponentView leagueComponentView,
        ItemView? revards,
        SliderSeparator? separatorOnScene,
        BattlePassItem? nextBattlePassItem
    )
    {
        Level = level;
        CupStart = cupStart;
        CupFinish = cupFinish;
        LeagueComponentView = leagueComponentView;
        Revards = revards;
        SeparatorOnScene = separatorOnScene;
        NextBattlePassItem = nextBattlePassItem;
    }

    /// <summary>Pours cups in, never below empty nor above full; gives back the cups that flow on.</summary>
    public virtual int AddCup(ref int cupToAdd, bool isLoad)
    {
        // With a cost of 10, 7 cups in and 5 to add, sum is 12: 2 cups flow on, cupToAdd becomes 3
        // and the step ends at 10. The caller sees that 3, because cupToAdd is passed by ref.
        var sum = _cupInto + cupToAdd;
        var overflow = 0;
        // A loss greater than the content is cut: -9 with 7 cups in becomes -7, and overflow stays
        // 0.
        if (sum < 0)
            cupToAdd = -_cupInto;
        else if (sum - _cupToOpen >= 1)
        {
            overflow = sum - _cupToOpen;
            cupToAdd = _cupToOpen - _cupInto;
        }
        _cupInto += cupToAdd;
        return overflow;
    }

    public void DisableSeparator() => SeparatorOnScene?.DisableSeparator();
}
