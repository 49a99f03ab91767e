namespace ZuEngine;

/// <summary>How a transfer ended. The error is empty on success, and the status 0 when no server answered.</summary>
sealed record WebAnswer(int status, string error, byte[] body)
{
    public static readonly WebAnswer none = new(0, "", []);

    public Dictionary<string, string> headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public static WebAnswer Failure(string error, int status = 0) => new(status, error, []);
}
