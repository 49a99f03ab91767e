using System.Diagnostics.CodeAnalysis;

namespace Thornwick.Server;

/// <summary>Ends a request that breaks a rule. Whatever it had changed until then is thrown away.</summary>
/// <param name="code">The protocol's error, for a request whose failure carries one.</param>
sealed class Refusal(Enum? code = null) : Exception($"Refused: {code}")
{
    public Enum? code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, Enum? code = null)
    {
        if (!condition) throw new Refusal(code);
    }
}
