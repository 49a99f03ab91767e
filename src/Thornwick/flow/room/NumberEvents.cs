using ZuGameClient;

namespace Thornwick;

/// <summary>The stage's many events whose whole payload is one varuint.</summary>
static class NumberEvents
{
    public static void Send(this NetworkObjectEvent raised, uint number)
    {
        raised.netBuffer.WriteVarUInt32(number);
        raised.Send();
    }

    /// <summary>The handler hears the number only from the master, or from one who has left.</summary>
    public static void OnNumberFromMaster(this NetworkObject networkObject, uint eventCode, Action<uint> handle) =>
        networkObject.RegisterEventHandler(eventCode, Senders.FromMaster((_, _, data) => handle(data.ReadVarUInt32())));
}
