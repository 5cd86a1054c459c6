/*
 * Replaces body and hat together from one pair of ids, remembering both nodes so that the next
 * call can switch them off.
 */
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.UI.Podium;

/// <summary>Dresses a presented model in a character's body and hat.</summary>
public sealed class PresentCharacterSkin : Component
{
    private const int NoHeadSkin = 0;

    private Node? _currentBodySkin;
    private Node? _currentHeadSkin;

    public required CharacterSkinContainer SkinContainer { get; init; }

    public void SetSkin(CharacterSkinID id)
    {
        // Both old nodes go off before a new one goes on, so a skin that is kept ends up visible.
        _currentBodySkin?.SetActive(false);
        _currentHeadSkin?.SetActive(false);
        _currentBodySkin = SkinContainer.GetSkinOfId(id.BodySkinID);
        _currentBodySkin.SetActive(true);
        // Hat ID 0 means none; the body's ID is always looked up.
        _currentHeadSkin = id.HeadSkinID == NoHeadSkin ? null : SkinContainer.GetSkinOfId(id.HeadSkinID);
        _currentHeadSkin?.SetActive(true);
    }
}
