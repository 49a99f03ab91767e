using ZuGameUtility;

namespace Thornwick.Server;

/// <summary>One channel of a room. What it remembers outlives its members.</summary>
sealed class RoomChannel(uint id)
{
    public uint id { get; } = id;

    /// <summary>In order of arrival.</summary>
    public List<RoomPlayer> members { get; } = [];

    /// <summary>The member who has been here longest.</summary>
    public RoomPlayer? master => members.FirstOrDefault();

    public Dictionary<string, object> properties { get; } = [];

    public HashSet<NetworkInstanceID> destroyedStaticObjects { get; } = [];
}
