using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The mark after a step in the strip, with the cup total at which that step is full.</summary>
public class SliderSeparator : Widget
{
    public Node? SeparatorImage { get; init; }
    public required Label LeagueScore { get; init; }

    public virtual void Init(BattlePassItem battlePassItem) => LeagueScore.SetNumber(battlePassItem.CupToOpen);

    public void SetLeagueScore(int leagueScore) => LeagueScore.SetNumber(leagueScore);

    public void DisableSeparator() => SeparatorImage?.SetActive(false);
}

/// <summary>The separator at the end of a league, with its badge.</summary>
public sealed class LeagueView : SliderSeparator
{
    public required Picture LeagueImage { get; init; }
    public required Label LeagueNum { get; init; }

    public override void Init(BattlePassItem battlePassItem)
    {
        LeagueImage.Sprite = battlePassItem.LeagueComponentView.LeagueSprite;
        LeagueNum.Text = battlePassItem.LeagueComponentView.Name;
    }
}
