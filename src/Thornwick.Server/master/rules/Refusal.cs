using System.Diagnostics.CodeAnalysis;

namespace Thornwick.Server;

/// <summary>Ends a request that breaks a rule. Whatever it had changed until then is thrown away.</summary>
/// <param name="code">The protocol's error, for a request whose failure carries one.</param>
/// <param name="complaint">
/// Set for a request that no honest client sends, which is worth a line in the log.
/// </param>
sealed class Refusal(Enum? code = null, string? complaint = null) : Exception(complaint ?? $"Refused: {code}")
{
    public Enum? code { get; } = code;

    public string? complaint { get; } = complaint;

    public static void Unless([DoesNotReturnIf(false)] bool condition, Enum? code = null)
    {
        if (!condition) throw new Refusal(code);
    }

    /// <inheritdoc cref="Refusal(Enum?, string?)"/>
    public static void Unless([DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition) throw new Refusal(complaint: complaint);
    }
}
