using Overpaint.Engine.Storage;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The last step: it keeps every cup, and its reward can be claimed again for each further full cost.</summary>
public sealed class EndlessBattlePassItem(
    int cupToOpen,
    int league,
    int index,
    Template? separatorPrefab,
    BattlePassRevardSO? battlePassRevardSO
) : BattlePassItem(cupToOpen, league, index, separatorPrefab, battlePassRevardSO)
{
    private const string CupIntoToRenderKey = "CupIntoToRender";

    private bool _isFill;

    /// <summary>Claims pending.</summary>
    public int CountToOpen { get; set; }

    /// <summary>Every cup ever delivered here, never lowered by claims.</summary>
    public int CupIntoToRender { get; private set; } = SettingsStore.GetInt(CupIntoToRenderKey);

    /// <summary>The cups a loss may not take: those behind the claims still pending.</summary>
    public int CupsHeld => CountToOpen * _cupToOpen;

    public override bool IsFill => _isFill;

    public override int AddCup(ref int cupToAdd, bool isLoad)
    {
        _cupInto += cupToAdd;
        if (!isLoad)
        {
            CupIntoToRender += cupToAdd;
            SettingsStore.SetInt(CupIntoToRenderKey, CupIntoToRender);
        }
        var full = _cupInto / _cupToOpen;
        _isFill = full >= 1 && full > CountToOpen;
        if (_isFill)
            CountToOpen++;
        return cupToAdd;
    }

    /// <summary>Takes one claim's cost out of the step.</summary>
    public void Claim()
    {
        _cupInto -= _cupToOpen;
        if (_cupInto / _cupToOpen < CountToOpen)
            CountToOpen--;
    }
}
