/*
 * Bundles the currency, consumables and whole items given to a player, written and read in that
 * order.
 */
using Thornwick.Data;
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>What a player has been given.</summary>
public record struct Reward : INetSerializable
{
    public CurrencyAmount currencyGain;
    public List<ConsumableAmount> consumableGain;
    public List<TwkInventoryItemData> itemGain;

    /// <summary>
    /// Differs from default, which leaves both lists null. Each access makes new lists, so gains
    /// added to one reward do not show up in another.
    /// </summary>
    public static Reward Zero => new() { consumableGain = [], itemGain = [] };

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(currencyGain);
        buffer.Write(consumableGain);
        buffer.Write(itemGain);
    }

    public void Deserialize(NetBuffer buffer)
    {
        currencyGain = buffer.ReadNetSerializable<CurrencyAmount>();
        consumableGain = buffer.ReadNetSerializableList<ConsumableAmount>();
        itemGain = buffer.ReadNetSerializableList<TwkInventoryItemData>();
    }
}
