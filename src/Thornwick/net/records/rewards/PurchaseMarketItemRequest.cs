/*
 * Carries the ID of the market item to buy, which is the whole content of the request.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Buys one offer of the market.</summary>
public struct PurchaseMarketItemRequest : INetSerializable
{
    public uint marketItemID;

    public readonly void Serialize(NetBuffer buffer) => buffer.WriteVarUInt32(marketItemID);

    public void Deserialize(NetBuffer buffer) => marketItemID = buffer.ReadVarUInt32();
}
