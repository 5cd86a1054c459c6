/*
 * Pairs each service's address setting and usual path with a local answer, which Endpoint uses
 * when the address is empty. The answers must keep the JSON shape that the callers parse, as they
 * take the same route as real replies.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Overpaint.Engine.Net;
using Overpaint.Engine.Storage;

namespace Overpaint.Game.Services;

/// <summary>The online services, each with the answer that the game gives itself while no address is set.</summary>
public static class Endpoints
{
    public static Endpoint Time { get; } = new(services => services.TimeUrl, "/time.php", AnswerTime);
    public static Endpoint Country { get; } = new(services => services.CountryUrl, "/json.gp?", AnswerCountry);
    public static Endpoint Events { get; } = new(services => services.EventUrl, "/", AcknowledgeEvent);

    private static string AnswerTime(HttpRequest request)
    {
        // Read once, so the six parts belong to one moment; separate reads could straddle a minute
        // or a year.
        var now = WallClock.UtcNow;
        return JsonSerializer.Serialize(
            new
            {
                year = now.Year,
                month = now.Month,
                day = now.Day,
                hour = now.Hour,
                minute = now.Minute,
                second = now.Second,
            }
        );
    }

    private static string AnswerCountry(HttpRequest request) =>
        JsonSerializer.Serialize(new { geoplugin_countryCode = Device.Region });

    /// <summary>
    /// Needs a JSON object as its body and throws on null. "hash" comes back as "Hash", or as null
    /// if absent.
    /// </summary>
    private static string AcknowledgeEvent(HttpRequest request) =>
        JsonSerializer.Serialize(new { Hash = JsonNode.Parse(request.Body!)!["hash"] });
}
