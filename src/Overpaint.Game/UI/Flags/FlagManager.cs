using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Flags;

/// <summary>The catalogue of country flags: the player's by its code, and a random one for each bot.</summary>
public sealed class FlagManager : Component
{
    private static IReadOnlyList<Sprite> _spritesHalper = [];
    private static Sprite? _defaultFlagHalper;
    private static Dictionary<string, Sprite> _flags = [];

    /// <summary>Each is named by its country's code, in lower case.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    /// <summary>For a code that has no flag.</summary>
    public required Sprite DefaultFlag { get; init; }

    public void Init()
    {
        _spritesHalper = Sprites;
        _defaultFlagHalper = DefaultFlag;
        _flags = Sprites.ToDictionary(sprite => sprite.Name);
    }

    public static Sprite? GetFlagSprite(string countryCode) =>
        _flags.GetValueOrDefault(countryCode) ?? _defaultFlagHalper;

    public static Sprite? GetRandomFlag() =>
        _spritesHalper.Count > 0 ? _spritesHalper[Rng.Game.Range(0, _spritesHalper.Count)] : _defaultFlagHalper;
}
