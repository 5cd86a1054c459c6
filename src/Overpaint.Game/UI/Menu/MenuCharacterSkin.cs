/*
 * Remembers the body and the hat now shown, so that each can be switched off when its successor
 * comes. The two change independently.
 */
using Overpaint.Game.Characters.Looks;

namespace Overpaint.Game.UI.Menu;

/// <summary>Dresses the menu's character in the equipped, or previewed, hat and body.</summary>
public sealed class MenuCharacterSkin : Component
{
    private const int NoHeadSkin = 0;

    private Node? _currentBodySkin;
    private Node? _currentHeadSkin;

    public required CharacterSkinContainer SkinContainer { get; init; }

    public int BodySkinID { get; private set; }
    public int HeadSkinID { get; private set; }

    public void SetBodySkin(int skinID)
    {
        // Off before on: if the same skin is chosen again and its node is the same, the reverse
        // order would leave it hidden.
        _currentBodySkin?.SetActive(false);
        _currentBodySkin = SkinContainer.GetSkinOfId(skinID);
        _currentBodySkin.SetActive(true);
        BodySkinID = skinID;
    }

    public void SetHeadSkin(int skinID)
    {
        _currentHeadSkin?.SetActive(false);
        // ID 0 means a bare head, so nothing is looked up and the null skips the call below.
        // Bodies have no such case.
        _currentHeadSkin = skinID == NoHeadSkin ? null : SkinContainer.GetSkinOfId(skinID);
        _currentHeadSkin?.SetActive(true);
        HeadSkinID = skinID;
    }
}
