using Overpaint.Engine.Particles;

namespace Overpaint.Game.Modes.Poison;

/// <summary>A ring of particles whose inner edge can be laid on the safe circle.</summary>
public sealed class PoisonParticle : Component
{
    private EmitterShape _shape = null!;

    public float Scale { get; init; } = 1f;

    protected override void OnCreate() => _shape = Node.Require<ParticleEmitter>().Shape;

    public void SetRadius(float radius) => _shape.Radius = _shape.RadiusThickness * radius / Scale + radius;
}
