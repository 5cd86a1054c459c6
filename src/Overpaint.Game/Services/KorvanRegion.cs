using System.Text.Json;
using Overpaint.Engine.Net;

namespace Overpaint.Game.Services;

/// <summary>Asks which country the player is in. Any failure ends the lookup silently.</summary>
public static class KorvanRegion
{
    private static Action<string>? _onRegionDetected;

    public static void TryDetectRegion(Action<string> onRegionDetected)
    {
        _onRegionDetected = onRegionDetected;
        if (Endpoints.Country.IsReachable)
            Endpoints.Country.Post("", OnReply);
    }

    private static void OnReply(HttpReply reply)
    {
        // The answer is saved and names a flag, and anyone on the way could have written it.
        if (reply.IsSuccess && ReadCode(reply.Text) is { Length: 2 } code && code.All(char.IsAsciiLetter))
            _onRegionDetected?.Invoke(code);
    }

    private static string? ReadCode(string reply)
    {
        try
        {
            return JsonSerializer.Deserialize<Data>(reply)?.geoplugin_countryCode;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Data(string? geoplugin_countryCode);
}
