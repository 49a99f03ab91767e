/*
 * Finds the methods of a component type that carry ClientRpcAttribute and calls them by
 * reflection. Of builds the list for a type once and caches it. Accepts tests an entry against a
 * name and an argument count, and TryInvoke relies on that count having passed.
 */
using System.Reflection;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>One remote-callable method, with what calling it needs worked out once.</summary>
sealed class RpcMethod(MethodInfo method)
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<Type, RpcMethod[]> byComponentType = new(128);

    readonly Type[] parameterTypes = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);
    readonly object?[] arguments = new object?[method.GetParameters().Length];

    public static RpcMethod[] Of(Type componentType)
    {
        if (byComponentType.TryGetValue(componentType, out var methods)) return methods;

        return byComponentType[componentType] =
        [
            .. componentType.GetMethods(Instance)
                .Where(each => ReflectionExtensions.GetCustomAttribute<ClientRpcAttribute>(each) != null)
                .Select(each => new RpcMethod(each)),
        ];
    }

    /// <summary>
    /// For parameters (string, ClientRpcInfo) a count of 1 passes through the second test; with no
    /// parameters that test compares -1 and stops before indexing the empty array.
    /// </summary>
    public bool Accepts(string name, int argumentCount) => method.Name == name
        && (parameterTypes.Length == argumentCount
            || (parameterTypes.Length - 1 == argumentCount && parameterTypes[^1] == typeof(ClientRpcInfo)));

    /// <summary>Takes the arguments from the array, or else the buffer. False when one of them is null.</summary>
    public bool TryInvoke(Component target, uint senderID, int argumentCount, object?[]? given, NetBuffer? buffer)
    {
        for (int i = 0; i < argumentCount; i++)
        {
            arguments[i] = given != null ? given[i] : buffer!.ReadObject(parameterTypes[i]);
            if (arguments[i] == null) return false;
        }

        // A count that is one short, as Accepts allows, leaves the last slot for the sender.
        if (argumentCount < arguments.Length) arguments[^1] = new ClientRpcInfo(senderID);
        // An exception thrown by the method reaches the caller as it is, not inside a
        // TargetInvocationException.
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return true;
    }
}
