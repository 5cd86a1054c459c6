namespace Overpaint.Game.Paint.Splashes;

/// <summary>A flip-book that is lent for a fixed time.</summary>
public abstract class TimedSplash : TimedEffect
{
    public required MeshAnimator MeshAnimator { get; init; }

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetColor(Color color, Color glowColor, float glowPower) =>
        MeshAnimator.SetColor(color, glowColor, glowPower);

    public void Play() => MeshAnimator.Play();
}

/// <summary>One of the two bursts of paint in which a character dies.</summary>
public sealed class DeathSplash : TimedSplash
{
    private DeathParticlesPool? _pool;

    public void Initialize(DeathParticlesPool pool) => _pool = pool;

    protected override void OnDone() => _pool?.ReturnSplash(this);
}

/// <summary>The splash of a turret's bullet.</summary>
public sealed class BulletSplash : TimedSplash
{
    private BulletParticles? _pool;

    public void Initialize(BulletParticles pool) => _pool = pool;

    protected override void OnDone() => _pool?.OnParticleDone(this);
}
