using ZuMatchmakingUtility;

namespace Thornwick.Server;

/// <summary>A player who is waiting in a lobby.</summary>
sealed class LobbyMember(Session session, Lobby lobby)
{
    public Session session { get; } = session;

    public Lobby lobby { get; } = lobby;

    public bool isReady { get; set; }

    /// <summary>Null leaves the choice to the account's own favourite.</summary>
    public uint? characterInventoryItemID { get; set; }

    /// <summary>What the lobby and the room list show; all of it comes from the server's own records.</summary>
    public Dictionary<string, object> exposed { get; set; } = [];
}

/// <summary>Players who are gathering for one stage. The first member leads.</summary>
sealed class Lobby(uint id, string matchingType, uint stageID, string version, bool isAutomatic)
{
    public const int Seats = 4;

    public uint id { get; } = id;

    public uint stageID { get; } = stageID;

    /// <summary>Starts by itself once it has company and all are ready, where another waits for its leader.</summary>
    public bool isAutomatic { get; } = isAutomatic;

    public List<LobbyMember> members { get; } = [];

    public bool isDue => isAutomatic && members.Count > 1 && members.TrueForAll(member => member.isReady);

    Dictionary<string, object> properties => version == ""
        ? new() { [RoomKeys.GameStageID] = stageID }
        : new() { [RoomKeys.GameStageID] = stageID, [RoomKeys.ProtocolVersion] = version };

    public bool IsOpenTo(string wantedVersion) => members.Count < Seats && wantedVersion == version;

    public bool Offers(string wantedType, uint wantedStage) =>
        wantedType == matchingType && (wantedStage == stageID || wantedStage == RoomKeys.NoStage);

    public MatchingRoomDataPacket Describe() => new()
    {
        matchingRoomID = id,
        matchingType = matchingType,
        startGameCondition = isAutomatic
            ? MatchingRoomStartGameCondition.AutoStart | MatchingRoomStartGameCondition.AutoStartRequiresAllMembersReady
            : 0,
        maxMembersCount = Seats,
        members = members.ConvertAll(member => new MatchingRoomMemberInfo
        {
            playerID = member.session.userID,
            isReady = member.isReady,
            exposedMemberProperties = member.exposed,
        }),
        status = MatchingRoomStatus.Matching,
        matchingRoomProperties = properties,
    };

    public SimpleMatchingRoomDataPacket Summarise() => new()
    {
        matchingRoomID = id,
        matchingType = matchingType,
        maxMembersCount = Seats,
        members = members.ConvertAll(member =>
            new SimpleMatchingRoomMemberInfo
            {
                playerID = member.session.userID,
                exposedMemberProperties = member.exposed
            }),
        matchingRoomProperties = properties,
    };
}
