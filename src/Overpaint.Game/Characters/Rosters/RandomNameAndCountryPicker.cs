/*
 * Reads the bot names into a static array when the component is created, then draws a name and a
 * flag for each bot. GetRandomPlayerInfo needs that array to hold at least one name.
 */
using Overpaint.Game.UI.Flags;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Makes up who a bot is.</summary>
public sealed class RandomNameAndCountryPicker : Component
{
    private const string NamesFile = "text/TextFiles/names.txt";

    private static string[] m_namesList = [];

    public static RandomNameAndCountryPicker Instance { get; private set; } = null!;

    protected override void OnCreate()
    {
        Instance = this;
        ReadTextFile();
    }

    // Neither a final line feed nor a carriage return may end up on a name bar.
    public static void ReadTextFile() =>
        m_namesList = Assets
            .ReadText(NamesFile)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public RandomPlayerInfo GetRandomPlayerInfo()
    {
        // One draw feeds both the sprite and the country name, so the two agree. A null flag gives
        // an empty name.
        var flag = FlagManager.GetRandomFlag();
        return new RandomPlayerInfo
        {
            playerName = m_namesList[Rng.Game.Range(0, m_namesList.Length)],
            countrySprite = flag,
            countryName = ToUpperFirstLetter(string.Concat((flag?.Name ?? "").Where(char.IsAsciiLetter))),
        };
    }

    /// <summary>
    /// A flag named "new_zealand" loses its underscore above and comes out of here as "Newzealand".
    /// </summary>
    public static string ToUpperFirstLetter(string? source) =>
        string.IsNullOrEmpty(source) ? "" : char.ToUpperInvariant(source[0]) + source[1..];
}
