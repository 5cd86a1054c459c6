namespace Overpaint.Game.UI.Hud;

/// <summary>The big digits of a match's last ten seconds: two of them, so that one can leave as the next arrives.</summary>
public sealed class CountDown : Component
{
    /// <summary>The first is the one to show next.</summary>
    public required CDnum[] Nums { get; init; }

    public void ShowNum(int secondsLeft)
    {
        Nums[0].SetSecond(secondsLeft);
        Nums[0].Show(selfHide: secondsLeft == 0);
        if (Nums[1].IsVisible)
            Nums[1].Hide();
        SwitchNums();
    }

    public void SwitchNums() => (Nums[0], Nums[1]) = (Nums[1], Nums[0]);

    // A digit caught in mid-pop is not yet visible, but would be left standing for the next match.
    public void Disable()
    {
        foreach (var num in Nums)
            num.HideFast();
    }
}
