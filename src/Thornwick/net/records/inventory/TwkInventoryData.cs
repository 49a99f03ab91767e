/*
 * Gathers a player's balance, items and consumables into one record. The three parts are written
 * and read in the same order, and their own types decide the layout within each.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>Everything that a player owns. The lists are null in an empty record.</summary>
public struct TwkInventoryData : INetSerializable
{
    public TwkInventoryCurrencyData currencyData;
    public List<TwkInventoryItemData> itemData;
    public List<TwkInventoryComsuableData> consumableData;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(currencyData);
        buffer.Write(itemData);
        buffer.Write(consumableData);
    }

    /// <summary>
    /// Replaces all three parts, so lists held before the read are dropped and not added to.
    /// </summary>
    public void Deserialize(NetBuffer buffer)
    {
        currencyData = buffer.ReadNetSerializable<TwkInventoryCurrencyData>();
        itemData = buffer.ReadNetSerializableList<TwkInventoryItemData>();
        consumableData = buffer.ReadNetSerializableList<TwkInventoryComsuableData>();
    }
}
