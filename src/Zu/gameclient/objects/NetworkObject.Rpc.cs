/*
 * Sends and receives remote calls by method name for one network object. The RPC overloads pack
 * their arguments into an array and pass it with netID to GameNetworking.SendRpc. Received calls
 * enter through InvokeRpcInternal, with arguments either still in a buffer or already in an array,
 * and both forms end in InvokeRpc. That searches the components of the object and its children for
 * a marked method whose name and parameter count fit, fills a shared array and invokes it.
 * Reflection results are cached for the whole class, the component list for each object.
 */
using System.Reflection;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

// Remote calls by name. The send path uses the shared argument arrays before it returns, and whatever keeps the
// arguments of a call (the offline cache) keeps its own copy of them.
public sealed partial class NetworkObject
{
    const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// One array per argument count, shared by all network objects and overwritten by the next call
    /// of that size, so the overloads must not run on two threads at once.
    /// </summary>
    static readonly object[] nullParameter = [];
    static readonly object[] oneParameter = new object[1];
    static readonly object[] twoParameter = new object[2];
    static readonly object[] threeParameter = new object[3];
    static readonly object[] fourParameter = new object[4];
    static readonly Dictionary<Type, List<MethodInfo>> cachedRpcMethodInfos = new(128);
    static readonly Dictionary<MethodInfo, ParameterInfo[]> cachedParameterInfo = new(128);
    static readonly Dictionary<uint, object?[]> cachedObjectArrays = new(12);

    /// <summary>
    /// Filled by the first call received and reused while componentsCached is true; a component
    /// added after that is not searched.
    /// </summary>
    Component[] components = [];
    bool componentsCached;

    /// <summary>Calls the method of that name, marked <see cref="ClientRpcAttribute"/>, on the target's copies.</summary>
    public void RPC(string rpcName, RpcTarget target) =>
        GameNetworking.SendRpc(netID, rpcName, target, nullParameter);

    /// <summary>
    /// The array is the argument list itself. A string[] passed alone also binds here, because it
    /// converts to object[], and its elements become separate arguments. To send an array as one
    /// argument, wrap it in another object[].
    /// </summary>
    public void RPC(string rpcName, RpcTarget target, object[] parameters) =>
        GameNetworking.SendRpc(netID, rpcName, target, parameters);

    public void RPC(string rpcName, RpcTarget target, object p1)
    {
        oneParameter[0] = p1;
        GameNetworking.SendRpc(netID, rpcName, target, oneParameter);
    }

    public void RPC(string rpcName, RpcTarget target, object p1, object p2)
    {
        (twoParameter[0], twoParameter[1]) = (p1, p2);
        GameNetworking.SendRpc(netID, rpcName, target, twoParameter);
    }

    public void RPC(string rpcName, RpcTarget target, object p1, object p2, object p3)
    {
        (threeParameter[0], threeParameter[1], threeParameter[2]) = (p1, p2, p3);
        GameNetworking.SendRpc(netID, rpcName, target, threeParameter);
    }

    public void RPC(string rpcName, RpcTarget target, object p1, object p2, object p3, object p4)
    {
        (fourParameter[0], fourParameter[1], fourParameter[2], fourParameter[3]) = (p1, p2, p3, p4);
        GameNetworking.SendRpc(netID, rpcName, target, fourParameter);
    }

    /// <summary>
    /// The overloads with player IDs use the same shared arrays as those with a target.
    /// </summary>
    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs) =>
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, nullParameter);

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, object[] parameters) =>
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, parameters);

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, object p1)
    {
        oneParameter[0] = p1;
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, oneParameter);
    }

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, object p1, object p2)
    {
        (twoParameter[0], twoParameter[1]) = (p1, p2);
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, twoParameter);
    }

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, object p1, object p2, object p3)
    {
        (threeParameter[0], threeParameter[1], threeParameter[2]) = (p1, p2, p3);
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, threeParameter);
    }

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, object p1, object p2, object p3, object p4)
    {
        (fourParameter[0], fourParameter[1], fourParameter[2], fourParameter[3]) = (p1, p2, p3, p4);
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, fourParameter);
    }

    /// <summary>The buffer stands at the argument count.</summary>
    public void InvokeRpcInternal(uint senderID, string rpcName, NetBuffer buffer) =>
        InvokeRpc(senderID, rpcName, null, buffer);

    /// <summary>
    /// Takes arguments that are already objects. A null among them ends the call with an error, as
    /// it does for one read from a buffer.
    /// </summary>
    public void InvokeRpcInternal(uint senderID, string rpcName, object?[] rawParameters) =>
        InvokeRpc(senderID, rpcName, rawParameters, null);

    /// <summary>The instance methods of the type, of any access, that carry the marker; found once per type.</summary>
    static List<MethodInfo> GetRpcMethodInfos(Type componentType)
    {
        if (cachedRpcMethodInfos.TryGetValue(componentType, out var methods)) return methods;

        methods = [];
        // Inherited methods are included, but not the private ones of a base class. A type without
        // marked methods gets an empty list, which is cached too, so it is scanned only once.
        foreach (var method in componentType.GetMethods(InstanceMethods))
        {
            if (ReflectionExtensions.GetCustomAttribute<ClientRpcAttribute>(method) != null) methods.Add(method);
        }

        return cachedRpcMethodInfos[componentType] = methods;
    }

    static ParameterInfo[] GetParameterInfosCached(MethodInfo method)
    {
        // GetParameters returns a fresh array each time, which the cache avoids on every call
        // received.
        if (!cachedParameterInfo.TryGetValue(method, out var parameters))
            cachedParameterInfo[method] = parameters = method.GetParameters();
        return parameters;
    }

    /// <summary>One array for each number of parameters, shared by every call received.</summary>
    static object?[] GetObjectArray(uint length)
    {
        if (!cachedObjectArrays.TryGetValue(length, out var array))
            cachedObjectArrays[length] = array = new object?[length];
        return array;
    }

    /// <summary>
    /// Exactly one of given and buffer is non-null. The first method that fits is the only one
    /// called.
    /// </summary>
    void InvokeRpc(uint senderID, string rpcName, object?[]? given, NetBuffer? buffer)
    {
        try
        {
            if (!componentsCached)
            {
                components = [.. FindAllInChildren<Component>(includeInactive: true)];
                componentsCached = true;
            }

            // A count too large for an int throws here, and the catch below logs it.
            int count = given?.Length ?? checked((int)buffer!.ReadVarUInt32());
            foreach (var component in components)
            {
                foreach (var method in GetRpcMethodInfos(component.GetType()))
                {
                    if (method.Name != rpcName) continue;

                    var parameters = GetParameterInfosCached(method);
                    // A method may take one parameter more than was sent, if the last is a
                    // ClientRpcInfo. With 2 arguments sent, a method of 2 parameters fits, and so
                    // does one of 3 that ends in ClientRpcInfo; others are skipped. Argument types
                    // play no part in the choice.
                    bool takesSender = parameters.Length != count;
                    if (takesSender && (parameters.Length != count + 1
                        || parameters[^1].ParameterType != typeof(ClientRpcInfo))) continue;

                    var arguments = GetObjectArray((uint)parameters.Length);
                    for (int i = 0; i < count; i++)
                    {
                        // The parameter type tells the buffer how to decode, so a method must be
                        // chosen before anything is read.
                        arguments[i] = given != null ? given[i] : buffer!.ReadObject(parameters[i].ParameterType);
                        if (arguments[i] != null) continue;

                        Log.Error($"RPC Parameter Not Supported: {rpcName} @ {name}");
                        // Gives up instead of trying another method, since the buffer has already
                        // been read in part.
                        return;
                    }

                    if (takesSender) arguments[^1] = new ClientRpcInfo(senderID);
                    // DoNotWrapExceptions lets an exception from the called method reach the catch
                    // as itself, not inside a TargetInvocationException.
                    method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                    return;
                }
            }

            Log.Error($"RPC Method Not Found: {rpcName} @ {name}");
        }
        catch (Exception exception)
        {
            // Failures in decoding or in the called method end here, so the code that delivered
            // the call carries on.
            Log.Error($"Invoke RPC Failed: {rpcName} @ {name}");
            Log.Exception(exception, this);
        }
    }
}
