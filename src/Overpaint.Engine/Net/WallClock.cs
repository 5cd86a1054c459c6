namespace Overpaint.Engine.Net;

/// <summary>The date and time of day, as opposed to game time. Tests move it instead of waiting.</summary>
public sealed class WallClock(TimeProvider source) : WorldSystem
{
    private readonly TimeProvider _source = source;
    private TimeSpan _offset;

    public WallClock()
        : this(TimeProvider.System) { }

    public static DateTime UtcNow => Current._source.GetUtcNow().UtcDateTime + Current._offset;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Current._source.LocalTimeZone);

    private static WallClock Current => World.Get<WallClock>();

    public static void Advance(TimeSpan span) => Current._offset += span;
}
