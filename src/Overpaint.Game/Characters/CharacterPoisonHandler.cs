using Overpaint.Engine.Particles;
using Overpaint.Game.Modes.Poison;

namespace Overpaint.Game.Characters;

/// <summary>A character's standing with the poison zone. The poison controller keeps it up to date.</summary>
public sealed class CharacterPoisonHandler : Component
{
    public required ParticleEmitter PoisonParticle { get; init; }
    public required ParticleEmitter HitParticle { get; init; }

    public bool IsCharacterInPoison { get; set; }

    /// <summary>The game time of the next poison hit.</summary>
    public float TimeToHit { get; set; }

    public void OnHit()
    {
        HitParticle.Play();
        PoisonParticle.Play();
    }
}
