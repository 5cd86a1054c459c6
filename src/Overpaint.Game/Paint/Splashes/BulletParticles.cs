/*
 * Cycles splashes through the pool: PlaySplash takes one, places, colours and starts it, and
 * OnParticleDone switches it off before handing it back, so returned splashes are inactive.
 */
namespace Overpaint.Game.Paint.Splashes;

/// <summary>Owns the splashes of the turrets' bullets.</summary>
public sealed class BulletParticles : Component
{
    public required KorvanPool<BulletSplash> Pool { get; init; }

    public void Init() => Pool.GenerateItems(OnSplashInstantiated, Node);

    public void PlaySplash(Vector3 position, Team team)
    {
        // Leaving before RequestItem matters: a splash taken but not played would have nothing to
        // send it back.
        if (team == Team.Neutral)
            return;

        var (color, glowColor, glowPower) = ColorContainer.Instance.GetSplashColor(team);
        var splash = Pool.RequestItem();
        splash.SetPosition(position);
        splash.SetColor(color, glowColor, glowPower);
        splash.Node.SetActive(true);
        splash.Play();
    }

    public void OnSplashInstantiated(BulletSplash splash)
    {
        splash.Initialize(this);
        splash.Node.SetActive(false);
    }

    public void OnParticleDone(BulletSplash splash)
    {
        splash.Node.SetActive(false);
        Pool.ReturnItem(splash);
    }
}
