using Overpaint.Engine.Physics;

namespace Overpaint.Game.Modes.Boxes;

/// <summary>One plank of a broken loot box, which shrinks away at the end of its life.</summary>
public sealed class RBBrokenBoxPart : Component
{
    private const float ScaleDuration = 0.15f;

    private float _lifeTime;
    private bool _isAlive;

    public required RigidBody Rigidbody { get; init; }

    public bool IsAlive => _isAlive;

    public void SetLifeTime(float lifeTime)
    {
        _lifeTime = lifeTime;
        _isAlive = true;
    }

    /// <summary>Ages the piece to the given seconds since the box broke.</summary>
    public RBBrokenBoxPart OnUpdate(float time)
    {
        if (time >= _lifeTime)
            _isAlive = false;
        if (time > _lifeTime - ScaleDuration)
            Node.LocalScale = new Vector3(Scalar.Clamp01((_lifeTime - time) / ScaleDuration));
        return this;
    }
}
