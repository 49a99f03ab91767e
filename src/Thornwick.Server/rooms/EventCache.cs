using ZuGameClient;
using ZuNet;

namespace Thornwick.Server;

/// <summary>What a kept message is about: a channel or an object, and an event code or a remote call's id.</summary>
readonly record struct CacheKey(ServerMessage type, object subject, uint code);

/// <summary>The messages that a room keeps for late joiners, in order of arrival.</summary>
sealed class EventCache
{
    const int MostMessages = 8192, MostBytes = 2 << 20;

    readonly List<(CacheKey key, NetBuffer message)> entries = [];
    int bytes;

    public void Keep(CacheKey key, NetBuffer message, bool accumulates)
    {
        if (!accumulates) Drop(each => each == key);
        RoomMessages.Require(
            entries.Count < MostMessages && bytes + message.lengthBytes <= MostBytes, "The cache is full");
        entries.Add((key, message));
        bytes += message.lengthBytes;
    }

    public void Drop(Predicate<CacheKey> matches) => entries.RemoveAll(entry =>
    {
        bool isDropped = matches(entry.key);
        if (isDropped) bytes -= entry.message.lengthBytes;
        return isDropped;
    });

    public void Replay(RoomPlayer to, Predicate<object> isAbout)
    {
        foreach (var (key, message) in entries)
        {
            if (isAbout(key.subject)) to.connection.Send(message);
        }
    }
}
