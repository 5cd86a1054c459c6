using Overpaint.Engine.Particles;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>The shower of drops at a death. Its emitters start when its node is switched on.</summary>
public sealed class DeathParticle : TimedEffect
{
    private Team _team;
    private Action<DeathParticle, Team>? _onDone;

    public required ParticleEmitter ColorParticle { get; init; }

    /// <param name="team">Its colour slot.</param>
    public void Initialize(Team team, Action<DeathParticle, Team> onDone)
    {
        _team = team;
        _onDone = onDone;
    }

    public void SetColor(Color color) => ColorParticle.StartColor = color;

    public DeathParticle SetPosition(Vector3 position)
    {
        Node.Position = position;
        return this;
    }

    protected override void OnDone() => _onDone?.Invoke(this, _team);
}
