/*
 * Sets and removes the properties of the room, a channel or a player, and announces each change.
 * Both methods first call ReadValidated, which takes the holder's id and the expected values from
 * the body, so the new values or the keys can be read only after it. The Holder it returns carries
 * the live map, which is changed in place, and the players to tell.
 */
using ZuGameClient;
using ZuNet;
using ZuUtility;
using static Thornwick.Server.RoomMessages;

namespace Thornwick.Server;

// A change whose validation fails is dropped without a word: losing such a race is normal. The room's and the channels'
// properties are everybody's to change, since the first client to finish loading writes one; a player's are their own
// and the room master's.
sealed partial class GameRoom
{
    const int MostProperties = 128, MostChangeBytes = 4096;

    public void SetProperties(RoomPlayer sender, PropertyScope scope, NetBuffer body)
    {
        Require(body.lengthBytes <= MostChangeBytes, "The change is too large");
        if (ReadValidated(sender, scope, body) is not { } holder) return;

        var changes = body.ReadStringObjectDictionary();
        // Keys already present are not counted twice: with 127 held, one old and one new key make
        // 128 and pass. Checked before the first write, so a refused change leaves the map as it
        // was.
        Require(holder.map.Keys.Union(changes.Keys).Count() <= MostProperties, "There are too many properties");
        foreach (var (key, value) in changes) holder.map[key] = value;
        Announce(holder, isRemoval: false, buffer => buffer.WriteList([.. changes], (to, change) =>
        {
            to.Write(change.Key);
            to.WriteTagged(change.Value);
        }));
    }

    public void RemoveProperties(RoomPlayer sender, PropertyScope scope, NetBuffer body)
    {
        if (ReadValidated(sender, scope, body) is not { } holder) return;

        string[] keys = body.ReadStrings();
        // A key that is not there is passed over but still announced.
        foreach (string key in keys) holder.map.Remove(key);
        Announce(holder, isRemoval: true, buffer => buffer.Write(keys));
    }

    static void Announce(Holder holder, bool isRemoval, Action<NetBuffer> write) =>
        holder.audience.Push(holder.scope.Push(isRemoval), buffer =>
        {
            // The room's own properties need no id, and ReadValidated reads none for them either.
            if (holder.scope != PropertyScope.Game) buffer.WriteVarUInt32(holder.id);
            write(buffer);
        });

    Holder? ReadValidated(RoomPlayer sender, PropertyScope scope, NetBuffer body)
    {
        uint id = scope == PropertyScope.Game ? 0 : body.ReadVarUInt32();
        var channel = scope == PropertyScope.Channel ? TakeChannel(id) : null;
        var owner = scope == PropertyScope.Player ? PlayerWith(id) : null;
        Require(owner == null || owner == sender || IsRoomMaster(sender),
            "Only the player or the room's master may change a player's properties");
        var map = channel?.properties ?? owner?.description.properties ?? properties;
        // Null tells the caller to stop, with the rest of the body unread.
        return RoomProperties.Satisfy(map, body.ReadStringObjectDictionary())
            ? new Holder(scope, id, map, channel?.members ?? players)
            : null;
    }

    sealed record Holder(PropertyScope scope, uint id, Dictionary<string, object> map, List<RoomPlayer> audience);
}
