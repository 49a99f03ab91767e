using System.Reflection;

namespace ZuGameClient;

/// <summary>Marker look-ups that, unlike the framework's, accept a marker that is there more than once.</summary>
public static class ReflectionExtensions
{
    /// <summary>The first marker of that type on a method or a type, inherited ones included.</summary>
    public static T? GetCustomAttribute<T>(MemberInfo member) where T : Attribute =>
        member.GetCustomAttributes<T>(inherit: true).FirstOrDefault();
}
