using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>What the server remembers of a network object, so that it can show it to a late joiner.</summary>
sealed class RoomObject(NetworkInstanceID id, RoomChannel channel)
{
    public NetworkInstanceID id { get; } = id;

    public RoomChannel channel { get; set; } = channel;

    /// <summary>0 leaves the object to the channel's master.</summary>
    public uint ownerID { get; set; }

    /// <summary>Empty for a static object.</summary>
    public Instantiation origin { get; init; }

    public bool isPersistent { get; init; }

    public byte[]? state { get; set; }

    public uint controllerID => ownerID != 0 ? ownerID : channel.master?.id ?? 0;

    public void WriteInstantiation(NetBuffer buffer)
    {
        buffer.Write(id);
        buffer.WriteVarUInt32(channel.id);
        buffer.Write(origin.assetID);
        buffer.Write(origin.position);
        buffer.Write(origin.rotation);
        buffer.WriteVarUInt32(ownerID);
        buffer.Write(origin.data);
        buffer.Write(state != null);
        buffer.WriteRaw(state);
    }

    public static void WriteID(NetBuffer buffer, RoomObject each) => buffer.Write(each.id);

    public static void WriteState(NetBuffer buffer, RoomObject each)
    {
        buffer.Write(each.id);
        buffer.WriteBytes(each.state!);
    }
}
