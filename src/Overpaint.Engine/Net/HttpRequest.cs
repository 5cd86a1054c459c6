namespace Overpaint.Engine.Net;

/// <summary>A request with a text body. A class and not a record, so that printing one never shows a token.</summary>
public sealed class HttpRequest(HttpMethod method, string url)
{
    public HttpMethod Method { get; } = method;
    public string Url { get; } = url;
    public string? Body { get; init; }
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];
}
