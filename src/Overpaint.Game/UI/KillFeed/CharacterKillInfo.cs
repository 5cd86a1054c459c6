/*
 * Extends the shared plate with the killer's name and its coloured backing. Show lets the base lay
 * out the dead character's part and restart the countdown, then places the killer's part to the
 * left of it.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.KillFeed;

/// <summary>The plate of a kill by a character, which also names the killer.</summary>
public sealed class CharacterKillInfo : KillInfo
{
    private const float KillerPlateX = -46.05f;
    private const float KillerTextX = -52.7f;
    private const float KillerPadding = 9.7f;

    public required Picture KillerImage { get; init; }
    public required Label KillerName { get; init; }

    public override void Show(Character? killer, Character dead, float killerWidth, float deadWidth)
    {
        base.Show(killer, dead, killerWidth, deadWidth);
        // The parameter is nullable for the base's sake; a killer must be given here, or this line
        // throws.
        SetKillerCharacter(killer!.PlayerInfo.playerName, killer.Team, killerWidth, deadWidth);
    }

    public void SetKillerCharacter(string name, Team team, float killerWidth, float deadWidth)
    {
        KillerName.ShowLiteral(name);
        KillerImage.Rect.AnchoredPosition = new Vector2(KillerPlateX - deadWidth, PlateY);
        KillerImage.Rect.Size = new Vector2(killerWidth + KillerPadding, PlateHeight);
        KillerImage.Color = ColorContainer.Instance.GetCharacterColor(team);
        // Both widths push the text leftward: a killer's name 40 wide and a dead one's 50 wide
        // give -52.7 - 40 - 50 = -142.7.
        KillerName.Rect.AnchoredPosition = new Vector2(KillerTextX - killerWidth - deadWidth, 0);
    }
}
