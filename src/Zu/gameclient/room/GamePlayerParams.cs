/*
 * Carries a player's description through a NetBuffer as five fields, from which a GamePlayer can
 * then be built.
 */
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>One player as the game server describes it.</summary>
public record struct GamePlayerParams : INetSerializable
{
    public uint id;
    public string nickname;
    public Dictionary<string, object> parameters;
    public Dictionary<string, object> properties;
    public bool isDedicatedPlayer;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(id);
        buffer.Write(nickname);
        buffer.Write(parameters);
        buffer.Write(properties);
        buffer.Write(isDedicatedPlayer);
    }

    /// <summary>
    /// Reads in exactly the order in which Serialize writes, since no field names are written; a
    /// field added to one method needs the same place in the other.
    /// </summary>
    public void Deserialize(NetBuffer buffer)
    {
        id = buffer.ReadVarUInt32();
        nickname = buffer.ReadString();
        parameters = buffer.ReadStringObjectDictionary();
        properties = buffer.ReadStringObjectDictionary();
        isDedicatedPlayer = buffer.ReadBool();
    }
}
