/*
 * Keeps idle death effects on stacks, filled once at start and drawn from at each death. Shower
 * particles are stacked by colour slot and coloured when made, while splashes share one stack and
 * are coloured at each play. Each effect is given a way back here when it is initialized, and the
 * return methods switch it off and push it for reuse.
 */
namespace Overpaint.Game.Paint.Splashes;

/// <summary>Owns the death effects. It never grows: a death that finds some part of them all in use goes without it.</summary>
public sealed class DeathParticlesPool : Component
{
    private const int ParticlesPerSlot = 10;

    private readonly Dictionary<Team, Stack<DeathParticle>> _deadParticles = [];
    private readonly Stack<DeathSplash> _splashes = new();

    /// <summary>Makes a node with a <see cref="DeathParticle"/>.</summary>
    public required Template PariclePrefab { get; init; }

    /// <summary>Makes a node with a <see cref="DeathSplash"/>.</summary>
    public required Template SplashPrefab { get; init; }

    /// <summary>How many death splashes are made.</summary>
    public required int Amount { get; init; }

    protected override void OnStart() => GenerateParticles();

    public void GenerateParticles()
    {
        GenerateDeadParticles();
        GenerateDeadSplashes();
    }

    public void GenerateDeadParticles()
    {
        for (var slot = Team.Team1; slot <= Team.Team10; slot++)
        {
            var (color, _, _) = ColorContainer.Instance.GetSplashColor(slot, true);
            // The stack must exist before the loop below, because ReturnParticle indexes the
            // dictionary directly. A repeated call keeps the old stack and adds to it.
            _deadParticles.TryAdd(slot, new Stack<DeathParticle>(ParticlesPerSlot));
            for (var i = 0; i < ParticlesPerSlot; i++)
            {
                var particle = PariclePrefab.Instantiate(Node).Require<DeathParticle>();
                particle.Initialize(slot, ReturnParticle);
                particle.SetColor(color);
                // New particles enter the stock by the same path as finished ones, so they start
                // switched off.
                ReturnParticle(particle, slot);
            }
        }
    }

    public void GenerateDeadSplashes()
    {
        for (var i = 0; i < Amount; i++)
        {
            var splash = SplashPrefab.Instantiate(Node).Require<DeathSplash>();
            splash.Initialize(this);
            ReturnSplash(splash);
        }
    }

    public void PlayParticle(Vector3 position, Team team)
    {
        var slot = ColorContainer.Instance.GetRandomizedTeam(team);
        // A slot without a stack and a stack with nothing idle both skip the shower; the splashes
        // below are still tried.
        if (_deadParticles.TryGetValue(slot, out var idle) && idle.TryPop(out var particle))
            particle.SetPosition(position).Node.SetActive(true);

        // Each call pops its own splash, one unit below and one above the death. With a single
        // splash idle, only the lower one plays.
        PlaySplash(position - Vector3.Up, team);
        PlaySplash(position + Vector3.Up, team);
    }

    /// <param name="team">The particle's colour slot.</param>
    public void ReturnParticle(DeathParticle particle, Team team)
    {
        particle.Node.SetActive(false);
        _deadParticles[team].Push(particle);
    }

    public void ReturnSplash(DeathSplash splash)
    {
        splash.Node.SetActive(false);
        _splashes.Push(splash);
    }

    private void PlaySplash(Vector3 position, Team team)
    {
        if (!_splashes.TryPop(out var splash))
            return;

        var (color, glowColor, glowPower) = ColorContainer.Instance.GetSplashColor(team);
        splash.SetPosition(position);
        splash.SetColor(color, glowColor, glowPower);
        splash.Play();
        splash.Node.SetActive(true);
    }
}
