using Overpaint.Game.Characters;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Game.UI.Prepare;

/// <summary>One place on the pre-match stage: a waiting icon, and then the character with its name.</summary>
public sealed class PrepareCharacter : PresentedCharacter
{
    public required Node Character { get; init; }
    public required Node WaitingIcon { get; init; }
    public required PrepareInfoBar CharacterInfo { get; init; }

    protected override void OnDisable() => ShowConnected(false);

    public void SetPlayerInfo(RandomPlayerInfo info) =>
        CharacterInfo.SetPlayerInfo(info.countrySprite, info.playerName);

    /// <summary>It faces the camera, turning in by a degree for each unit that it stands to the side.</summary>
    public void SetPosition(Vector3 position, float scale)
    {
        Node.LocalPosition = position;
        Node.LocalScale = new Vector3(scale);
        Node.LocalEulerAngles = new Vector3(0, position.X + 180, 0);
    }

    public void ShowCharacter() => ShowConnected(true);

    public void EnableWaiting() => WaitingIcon.SetActive(true);

    public void ShowOutline() => CharacterInfo.ShowOutline();

    /// <summary>Dresses it in fixed skins, to try the stage out.</summary>
    public void SetSkinTest() => SetSkin(new CharacterSkinID());

    private void ShowConnected(bool connected)
    {
        Character.SetActive(connected);
        CharacterInfo.Node.SetActive(connected);
        WaitingIcon.SetActive(!connected);
    }
}
