using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>A unit travels as the id of its network object.</summary>
public static class UnitWire
{
    public static void WriteUnitID(this NetBuffer buffer, IUnit? unit) =>
        buffer.Write(unit.IsAlive() ? unit.GetNetworkObject().netID : NetworkInstanceID.Empty);

    /// <summary>Null when this peer has no such object, or the object does not play that role.</summary>
    public static T? ReadUnit<T>(this NetBuffer buffer) where T : class, IUnit =>
        NetworkObject.Find(buffer.ReadNetworkInstanceID())?.Find<T>();
}
