/*
 * Carries the player's nickname and two property dictionaries through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>What a solo game needs to start.</summary>
public struct CreateDungeonGameDataResult : INetSerializable
{
    public string nickname;
    public Dictionary<string, object> playerProperties;
    public Dictionary<string, object> gameProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(nickname);
        buffer.Write(playerProperties);
        buffer.Write(gameProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        nickname = buffer.ReadString();
        // The dictionaries have the same type, so only the matching order keeps the player's
        // properties apart from the game's.
        playerProperties = buffer.ReadStringObjectDictionary();
        gameProperties = buffer.ReadStringObjectDictionary();
    }
}
