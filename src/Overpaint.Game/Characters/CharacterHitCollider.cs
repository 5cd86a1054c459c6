namespace Overpaint.Game.Characters;

/// <summary>Sits beside the collider that hits land on, and leads back to its character.</summary>
public sealed class CharacterHitCollider : Component
{
    private Character _character = null!;

    public Character Character => _character;

    public void Init(Character character)
    {
        _character = character;
        CacheController.AddCharacterHitColider(Node, this);
    }
}
