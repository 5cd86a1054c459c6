using System.Text.Json;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>The time server's reply: a moment, field by field.</summary>
public class TimeJSON
{
    public int year { get; set; }
    public int month { get; set; }
    public int day { get; set; }
    public int hour { get; set; }
    public int minute { get; set; }
    public int second { get; set; }

    /// <summary>The reply's object, or null when the text holds none that reads.</summary>
    public static TimeJSON? Read(string reply)
    {
        if (string.IsNullOrWhiteSpace(reply))
            return null;
        try
        {
            return JsonSerializer.Deserialize<TimeJSON>(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>A duration split into hours, minutes and seconds, with its label.</summary>
public sealed class TimeJSONString : TimeJSON
{
    public string TextTime { get; set; } = "";
}
