using System.Diagnostics.CodeAnalysis;

namespace ZuEngine;

/// <summary>Sees destruction through interfaces and type parameters, where <c>== null</c> cannot.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this object? value) =>
        value is not (null or EngineObject { isDestroyed: true });

    /// <summary>A true null in place of a destroyed object, which makes <c>?.</c> and <c>??</c> safe.</summary>
    public static T? OrNull<T>(this T? value) where T : class => value.IsAlive() ? value : null;
}
