/*
 * Fills the result podium for one, three or five characters. ShowCharacters picks the set of slots
 * that matches the count, brings the top killer to index 0, then dresses the slots and gives them
 * the win or loss clip. The chosen set is remembered, so that HideCharacters clears the slots that
 * were last shown.
 */
using Overpaint.Engine.Animation;
using Overpaint.Game.Characters;

namespace Overpaint.Game.UI.Podium;

/// <summary>Where a character of a team stands on the podium, and where its label goes.</summary>
public readonly record struct PodiumPlace(Vector3 Position, Vector3 Scale, Rect InfoPosition);

/// <summary>The podium of the result screen: the player, or the player's team with its top killer in front.</summary>
public sealed class WinCharacters : Component
{
    private WinCharacter[] _currentWinCharacters = [];

    public required WinCharacter[] OneWinCharacters { get; init; }
    public required WinCharacter[] ThreeWinCharacters { get; init; }
    public required WinCharacter[] FiveWinCharacters { get; init; }
    public required PodiumPlace[] ThreePlaces { get; init; }
    public required PodiumPlace[] FivePlaces { get; init; }
    public required Clip WinAnimation { get; init; }
    public required Clip LoseAnimation { get; init; }

    /// <summary>Swaps the first of those with the most kills to the front.</summary>
    public static void SortByKills(List<Character> characters)
    {
        // On a tie the first one wins, and the others are not sorted: kills of 2, 5, 5 give best =
        // 1 and the order 5, 2, 5. The list must not be empty.
        var best = characters.IndexOf(characters.MaxBy(character => character.KillsAmount)!);
        (characters[0], characters[best]) = (characters[best], characters[0]);
    }

    public void ShowCharacters(Character player, bool win, bool showCrown) => ShowCharacters([player], win, showCrown);

    public void ShowCharacters(List<Character> characters, bool win, bool showCrown)
    {
        (_currentWinCharacters, var places) = characters.Count switch
        {
            1 => (OneWinCharacters, null),
            3 => (ThreeWinCharacters, ThreePlaces),
            5 => (FiveWinCharacters, FivePlaces),
            _ => throw new ArgumentException($"The podium has no layout for {characters.Count} characters."),
        };
        // Reorders the caller's own list. It has to come before the crown and the loop, which both
        // take index 0 as the front.
        SortByKills(characters);
        if (win && showCrown)
            _currentWinCharacters[0].ShowCrown();

        for (var i = 0; i < characters.Count; i++)
        {
            var slot = _currentWinCharacters[i];
            Fill(slot, characters[i]);
            // A lone character has no places, so its slot stays where it already stands.
            if (places != null)
            {
                slot.SetPositionAndScale(places[i].Position, places[i].Scale);
                slot.SetInfoPosition(places[i].InfoPosition);
            }

            slot.SetAnimation(win ? WinAnimation : LoseAnimation);
        }
    }

    public void HideCharacters()
    {
        foreach (var slot in _currentWinCharacters)
        {
            // ShowCharacters only ever turns a crown on, so it is taken off here before the slot
            // is used again.
            slot.HideCrown();
            slot.Node.SetActive(false);
        }
    }

    private static void Fill(WinCharacter slot, Character character)
    {
        slot.Node.SetActive(true);
        slot.SetTeam(character.Team);
        slot.SetPlayerInfo(character.PlayerInfo);
        slot.SetKills(character.KillsAmount);
        slot.SetSkin(character.CharacterSkin.GetSkinID());
    }
}
