/*
 * Keeps the room's objects: makes and destroys them, moves them between channels, changes their
 * owners and relays their states. Remember puts them into the dictionary and Forget takes them
 * out, along with their cached messages. Destroy, Transfer and SetOwnership find their object
 * through ReadGoverned, which wants its owner or the channel's master, while RelayStates goes by
 * the object's controller.
 */
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;
using static Thornwick.Server.RoomMessages;

namespace Thornwick.Server;

sealed partial class GameRoom
{
    /// <summary>
    /// Each limit serves twice: MostObjects for the room's objects and for a channel's destroyed
    /// static ones, MostObjectBytes for an instantiation and for a single state.
    /// </summary>
    const int MostObjects = 4096, MostObjectBytes = 8192;

    /// <summary>In order of creation. A static object is here from when it is first mentioned.</summary>
    readonly OrderedDictionary<NetworkInstanceID, RoomObject> objects = [];
    uint lastObjectID;

    public NetworkInstanceID Instantiate(RoomPlayer sender, ClientMessage form, NetBuffer body)
    {
        Require(body.lengthBytes <= MostObjectBytes, "The instantiation is too large");
        var origin = new Instantiation(
            body.ReadVarUInt32(), body.ReadString(), body.ReadVector3(), body.ReadQuaternion(), body.ReadObjectArray());
        // 0 means no owner. The plain form gives the object to the sender, the persistent one to
        // the sender or nobody, and the last names an owner, whom RequireOwner then looks for in
        // the channel.
        uint ownerID = form switch
        {
            ClientMessage.Instantiate => sender.id,
            ClientMessage.InstantiatePersistent => body.ReadBool() ? sender.id : 0,
            _ => body.ReadVarUInt32(),
        };
        var channel = ChannelOf(sender, origin.channelID);
        RequireOwner(channel, ownerID);
        Require(assetIDs.Contains(origin.assetID), "Unknown asset");

        var made = Remember(new RoomObject(new NetworkInstanceID(++lastObjectID), channel)
        {
            origin = origin,
            ownerID = ownerID,
            isPersistent = form is ClientMessage.InstantiatePersistent or ClientMessage.InstantiatePersistentWithOwner,
        });
        channel.members.Push(ServerMessage.Instantiate, made.WriteInstantiation);
        return made.id;
    }

    public void Destroy(RoomPlayer sender, NetBuffer body)
    {
        var target = ReadGoverned(sender, body);
        var destroyed = target.channel.destroyedStaticObjects;
        // FindObject makes an unknown static object on demand, so without this record the next
        // mention would bring a destroyed one back.
        if (target.id.isStaticSceneObject)
        {
            Require(destroyed.Count < MostObjects, "The room has too many objects");
            destroyed.Add(target.id);
        }

        Forget(target);
        target.channel.members.Push(ServerMessage.DestroyObject, buffer => buffer.Write(target.id));
    }

    public void Transfer(RoomPlayer sender, NetBuffer body)
    {
        var target = ReadGoverned(sender, body);
        var (from, to) = (target.channel, ChannelOf(sender, body.ReadVarUInt32()));
        Require(!target.id.isStaticSceneObject, "A static object stays in its channel");
        RequireOwner(to, target.ownerID);

        target.channel = to;
        // If the object goes from a channel of players 1 and 2 to one of 2 and 3, then 1 is told
        // to destroy it, 2 to move it, and 3 gets it as new.
        from.members.Except(to.members).Push(ServerMessage.DestroyObject, buffer => buffer.Write(target.id));
        from.members.Intersect(to.members).Push(ServerMessage.TransferObject, buffer =>
        {
            buffer.Write(target.id);
            buffer.WriteVarUInt32(to.id);
        });
        foreach (var newcomer in to.members.Except(from.members))
        {
            newcomer.Push(ServerMessage.Instantiate, target.WriteInstantiation);
            // Follows the instantiation, as the kept messages are about an object that the
            // newcomer has only now been given.
            cache.Replay(newcomer, subject => subject == target);
        }
    }

    public void SetOwnership(RoomPlayer sender, NetBuffer body)
    {
        var target = ReadGoverned(sender, body);
        uint ownerID = body.ReadVarUInt32();
        Require(!target.id.isStaticSceneObject, "A static object has no owner");
        RequireOwner(target.channel, ownerID);

        target.ownerID = ownerID;
        target.channel.members.Push(ServerMessage.OwnershipChanged, buffer =>
        {
            buffer.Write(target.id);
            buffer.Write(ownerID);
        });
    }

    /// <summary>
    /// A refused record does not take the others with it: one often crosses its object's destruction.
    /// </summary>
    public void RelayStates(RoomPlayer sender, IncomingMessage body)
    {
        var records = body.ReadList(buffer => (id: buffer.ReadNetworkInstanceID(), state: buffer.ReadBytes()));
        List<RoomObject> updated = [];
        foreach (var (id, state) in records)
        {
            if (FindObject(sender, id) is not { } target || target.controllerID != sender.id) continue;
            if (state.Length > MostObjectBytes) continue;

            target.state = state;
            updated.Add(target);
        }

        foreach (var receiver in players)
        {
            var seen = updated.FindAll(each => each.channel.members.Contains(receiver));
            if (receiver == sender || seen.Count == 0) continue;

            receiver.connection.Push(
                (uint)ServerMessage.ObjectStates, buffer => buffer.WriteList(seen, RoomObject.WriteState),
                body.delivery, body.channel);
        }

        // Comes last, so that of three records with one refused, the other two are stored and sent
        // before the complaint. An oversized state counts as refused too.
        Require(updated.Count == records.Count, "State came for an object that the sender does not control");
    }

    static void RequireOwner(RoomChannel channel, uint ownerID) =>
        Require(ownerID == 0 || channel.members.Exists(each => each.id == ownerID), "The owner is not in the channel");

    /// <summary>
    /// A new list in order of creation, so a caller may add or remove objects while going through
    /// it.
    /// </summary>
    List<RoomObject> DynamicObjectsIn(RoomChannel channel) =>
        [.. objects.Values.Where(each => each.channel == channel && !each.id.isStaticSceneObject)];

    /// <summary>Only an object in one of the sender's channels is found.</summary>
    RoomObject? FindObject(RoomPlayer sender, NetworkInstanceID id)
    {
        if (objects.TryGetValue(id, out var known)) return known.channel.members.Contains(sender) ? known : null;
        // An unknown id can still be that of a static object nobody has mentioned yet, if it is
        // valid and its channel exists.
        if (!id.isStaticSceneObject || !id.IsValid() || !channels.TryGetValue(id.staticChannelID, out var channel))
            return null;

        bool exists = channel.members.Contains(sender) && !channel.destroyedStaticObjects.Contains(id);
        return exists ? Remember(new RoomObject(id, channel)) : null;
    }

    RoomObject ReadObject(RoomPlayer sender, NetBuffer body) =>
        FindObject(sender, body.ReadNetworkInstanceID()) ?? throw new InvalidDataException("Unknown object");

    RoomObject ReadGoverned(RoomPlayer sender, NetBuffer body)
    {
        var target = ReadObject(sender, body);
        Require(
            target.ownerID == sender.id || target.channel.master == sender, "The sender is neither owner nor master");
        return target;
    }

    /// <summary>
    /// Static and dynamic objects share the limit. An object already under this id would be
    /// replaced, so callers must bring a new one.
    /// </summary>
    RoomObject Remember(RoomObject added)
    {
        Require(objects.Count < MostObjects, "The room has too many objects");
        return objects[added.id] = added;
    }

    void Forget(RoomObject removed)
    {
        objects.Remove(removed.id);
        // Otherwise late joiners could be sent messages about an object that is gone, and these
        // would go on filling the cache.
        cache.Drop(key => key.subject == removed);
    }
}
