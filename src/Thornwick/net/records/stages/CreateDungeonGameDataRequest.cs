/*
 * Carries the stage to play, then the player's parameters keyed by name, whose values are typed as
 * object and so are not checked by the compiler.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Asks for what a solo game needs to start.</summary>
public struct CreateDungeonGameDataRequest : INetSerializable
{
    public uint gameStageID;
    public Dictionary<string, object> playerParameters;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameStageID);
        buffer.Write(playerParameters);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameStageID = buffer.ReadVarUInt32();
        playerParameters = buffer.ReadStringObjectDictionary();
    }
}
