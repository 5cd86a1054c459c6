namespace Overpaint.Engine.Net;

/// <summary>How a request ended. <see cref="Error"/> is set for a connection error or an error status.</summary>
public sealed record HttpReply(string Text, string? Error = null)
{
    public bool IsSuccess => Error is null;

    public static HttpReply Failure(string error) => new("", error);
}
