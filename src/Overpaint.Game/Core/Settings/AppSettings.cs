using System.Text.Json;

namespace Overpaint.Game.Core.Settings;

/// <summary>What whoever ships the game may change without building it: <c>assets/settings.json</c>.</summary>
public sealed record AppSettings
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    public required SaveSettings Saves { get; init; }
    public ServiceSettings Services { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public bool DeveloperTools { get; init; }

    /// <summary>Read on first use. A test replaces it before the game starts.</summary>
    public static AppSettings Current
    {
        get => World.Get<Holder>().Settings ??= Parse(Assets.ReadText(FileName));
        set => World.Get<Holder>().Settings = value;
    }

    public static AppSettings Parse(string text)
    {
        try
        {
            var settings =
                JsonSerializer.Deserialize<AppSettings>(text, Json) ?? throw new JsonException("It is empty.");
            settings.Saves.Validate();
            return settings;
        }
        catch (JsonException error)
        {
            // Deliberately not one of the errors that mark a save as damaged: the saves are not at fault.
            throw new ApplicationException($"assets/{FileName} is not valid: {error.Message}");
        }
    }

    private sealed class Holder : WorldSystem
    {
        public AppSettings? Settings;
    }
}

/// <summary>The keys of the save files. They ship with the game, so they obscure and do not protect.</summary>
public sealed record SaveSettings
{
    private const int KeyDigits = 16;
    private const int VectorLength = 16;

    public required string XorKey { get; init; }
    public required string EventXorKey { get; init; }
    public required string PassPhrase { get; init; }
    public required string Salt { get; init; }
    public required string Iv { get; init; }

    internal void Validate()
    {
        if (!IsKey(XorKey) || !IsKey(EventXorKey))
            throw new JsonException($"saves.xorKey and saves.eventXorKey must be {KeyDigits} hex digits each.");
        if (Iv.Length != VectorLength)
            throw new JsonException($"saves.iv must be {VectorLength} characters.");
    }

    private static bool IsKey(string text) => text.Length == KeyDigits && text.All(char.IsAsciiHexDigit);
}

/// <summary>Where the online services are. With an empty address the game answers for that service itself.</summary>
public sealed record ServiceSettings
{
    public string TimeUrl { get; init; } = "";
    public string CountryUrl { get; init; } = "";
    public string EventUrl { get; init; } = "";
    public string EventToken { get; init; } = "";
    public string EventAppName { get; init; } = "Overpaint";
    public int EventSessionTimeout { get; init; } = 120;
    public bool EventDebugMode { get; init; }
    public string PolicyUrl { get; init; } = "";
    public string StoreUrl { get; init; } = "";

    /// <summary>A record prints all its members by default, and the token must never reach a log.</summary>
    public override string ToString() => nameof(ServiceSettings);
}

/// <summary>With ads off, no card is shown and every reward is granted at once.</summary>
public sealed record AdSettings
{
    public bool Enabled { get; init; } = true;
}
