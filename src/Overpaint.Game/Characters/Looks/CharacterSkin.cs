/*
 * Swaps parts already on the model by hiding the worn nodes and showing those the container finds
 * for the new ids. Renderers come from the slots, so they have to be fetched again after SetSkin.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Characters.Looks;

/// <summary>Dresses a character in one body and at most one hat.</summary>
public sealed class CharacterSkin : Component
{
    private const int NoHat = 0;

    private readonly SkinObject _currentBodySkin = new();
    private readonly SkinObject _currentHeadSkin = new();
    private CharacterSkinID _characterSkinID = new();

    public required CharacterSkinContainer SkinContainer { get; init; }

    public void SetSkin(CharacterSkinID id)
    {
        _characterSkinID = id;
        // Hiding comes first, so choosing a part already worn still ends with it shown.
        _currentBodySkin.Skin?.SetActive(false);
        _currentHeadSkin.Skin?.SetActive(false);

        Wear(_currentBodySkin, id.BodySkinID);
        if (id.HeadSkinID != NoHat)
            Wear(_currentHeadSkin, id.HeadSkinID);
        // Wear is skipped when there is no hat, so the slot's id becomes 0 here.
        _currentHeadSkin.SkinID = id.HeadSkinID;
    }

    public CharacterSkinID GetSkinID() => _characterSkinID;

    public MeshRenderer? GetBodySkinRenderer() => _currentBodySkin.Skin?.Get<MeshRenderer>();

    public MeshRenderer? GetHeadSkinRenderer() => _currentHeadSkin.Skin?.Get<MeshRenderer>();

    private void Wear(SkinObject slot, int id)
    {
        slot.Skin = SkinContainer.GetSkinOfId(id);
        slot.SkinID = id;
        slot.Skin.SetActive(true);
    }
}
