/*
 * Finds a part by scanning the list in order: the first entry with both the id and a node wins,
 * and an id without such an entry throws.
 */
namespace Overpaint.Game.Characters.Looks;

/// <summary>Lists every hat and body that a character model carries.</summary>
public sealed class CharacterSkinContainer : Component
{
    public List<SkinObject> Skins { get; init; } = [];

    public Node GetSkinOfId(int id)
    {
        Log.Info($"{Node.Name}  {Node.Parent?.Name}");
        foreach (var skin in Skins)
        {
            if (skin.SkinID == id && skin.Skin is { } part)
                return part;
        }
        throw new InvalidOperationException("Cant find skin of id: " + id);
    }
}
