/*
 * Hides the tower's paint, glass and flag when it bursts, plays the splash and launches the
 * shards. ToDeafult shows the tower whole again. SetSplashTeam belongs before DestroyTower, so
 * that the splash has its colour when it plays.
 */
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Modes.Towers;

/// <summary>Swaps a whole tower for a splash and flying glass, and back again for the next match.</summary>
public sealed class TowerDestroyer : Component
{
    public required BrokenGlass BrokenGlass { get; init; }
    public required Node Paint { get; init; }
    public required Node Glass { get; init; }
    public required Node Flag { get; init; }
    public required MeshAnimator Splash { get; init; }

    public void Init() => BrokenGlass.Init();

    public void ToDeafult()
    {
        // A new match can start within the shards' five seconds, so any still flying are put back
        // at once.
        if (BrokenGlass.IsBroken)
            BrokenGlass.ToDefault();
        ShowWhole(true);
    }

    public void SetSplashTeam(Team team)
    {
        var splash = ColorContainer.Instance.GetSplashColor(team, false);
        Splash.SetColor(splash.Color, splash.GlowColor, splash.GlowPower);
    }

    public void DestroyTower()
    {
        ShowWhole(false);
        Splash.Play();
        BrokenGlass.DestroyGlass();
    }

    private void ShowWhole(bool show)
    {
        Paint.SetActive(show);
        Glass.SetActive(show);
        Flag.SetActive(show);
    }
}
