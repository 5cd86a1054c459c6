namespace Overpaint.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The diagnostic log. The host decides where the lines go; the engine writes no file.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether plain lines are passed on. Warnings and errors always are.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Info(string message)
    {
        if (IsEnabled)
            Written?.Invoke(LogLevel.Info, message);
    }

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");
}
