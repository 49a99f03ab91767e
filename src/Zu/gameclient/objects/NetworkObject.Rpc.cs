using ZuNet;

namespace ZuGameClient;

public sealed partial class NetworkObject
{
    List<Component>? components;

    /// <summary>
    /// Calls the method of that name, marked <see cref="ClientRpcAttribute"/>, on the target's copies.
    /// </summary>
    public void RPC(string rpcName, RpcTarget target, params ReadOnlySpan<object> parameters) =>
        GameNetworking.SendRpc(netID, rpcName, target, parameters);

    public void RPC(string rpcName, IReadOnlyList<uint> targetPlayerIDs, params ReadOnlySpan<object> parameters) =>
        GameNetworking.SendRpc(netID, rpcName, targetPlayerIDs, parameters);

    /// <summary>The buffer stands at the argument count.</summary>
    public void InvokeRpcInternal(uint senderID, string rpcName, NetBuffer buffer) =>
        InvokeRpc(senderID, rpcName, null, buffer);

    public void InvokeRpcInternal(uint senderID, string rpcName, object?[] rawParameters) =>
        InvokeRpc(senderID, rpcName, rawParameters, null);

    void InvokeRpc(uint senderID, string rpcName, object?[]? given, NetBuffer? buffer)
    {
        try
        {
            int count = given?.Length ?? checked((int)buffer!.ReadVarUInt32());
            foreach (var component in components ??= FindAllInChildren<Component>(includeInactive: true))
            {
                foreach (var method in RpcMethod.Of(component.GetType()))
                {
                    if (!method.Accepts(rpcName, count)) continue;

                    if (!method.TryInvoke(component, senderID, count, given, buffer))
                        Log.Error($"RPC Parameter Not Supported: {rpcName} @ {name}");
                    return;
                }
            }

            Log.Error($"RPC Method Not Found: {rpcName} @ {name}");
        }
        catch (InvalidDataException exception)
        {
            // Arguments that do not read are the sender's fault, or the link's: one line, and on we go.
            Log.Warning($"Invoke RPC Failed: {rpcName} @ {name}: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"Invoke RPC Failed: {rpcName} @ {name}");
            Log.Exception(exception, this);
        }
    }
}
