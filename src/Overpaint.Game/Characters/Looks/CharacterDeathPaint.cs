/*
 * Turns a death into overlapping circles of paint: each circle gathers the colliders within its
 * sphere and asks the painted object behind each one to draw for the character's team. Init has to
 * come before CharacterKilled, which reads the character's position.
 */
using Overpaint.Engine.Physics;

namespace Overpaint.Game.Characters.Looks;

/// <summary>The puddle that a character leaves where it dies: one big circle, with drops around its rim.</summary>
public sealed class CharacterDeathPaint : Component
{
    private const float _radius = 7;
    private const int _midleCount = 5;
    private const int _smallCount = 5;

    /// <summary>
    /// Shared by the circles and overwritten by each query, so only the first count entries belong
    /// to the current one.
    /// </summary>
    private readonly Collider[] _colliders = new Collider[4];
    private Character _character = null!;

    public required LayerMask PaintLayers { get; init; }

    public void Init(Character character) => _character = character;

    public void CharacterKilled()
    {
        var centre = _character.CharacterTransform.Position;
        DrawCircle(centre, _radius);
        DrawDrops(centre, _midleCount, minRadius: 2, maxRadius: 3);
        DrawDrops(centre, _smallCount, minRadius: 1, maxRadius: 2);
    }

    public void DrawCircle(Vector3 position, float radius)
    {
        var count = Collisions.OverlapSphere(position, radius, _colliders, PaintLayers);
        for (var i = 0; i < count; i++)
            CacheController.GetPaintedObject(_colliders[i].Node)?.DrawByDeath(_character.Team, position, radius);
    }

    private void DrawDrops(Vector3 centre, int count, float minRadius, float maxRadius)
    {
        for (var i = 0; i < count; i++)
        {
            var direction = new Vector3(Rng.Game.Range(-1f, 1f), 0, Rng.Game.Range(-1f, 1f)).Normalized;
            // The drop is centred on the big circle's rim: with radius 3 it spans distances 4 to
            // 10 from the centre, so it joins the puddle and sticks out of it.
            DrawCircle(centre + direction * _radius, Rng.Game.Range(minRadius, maxRadius));
        }
    }
}
