/*
 * Fetches one or all of the characters' loadouts and stores a changed one, with each answer handed
 * to the caller's callback. It holds no state and checks neither sign-in nor ownership;
 * TwkNetworking.Equipment does both before it calls in here.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Reads and stores the characters' loadouts.</summary>
public sealed class EquipmentModule : ClientModule
{
    public bool GetCharacterEquipmentData(
        uint characterInventoryItemID, Action<bool, CharacterEquipmentData>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetCharacterEquipmentData,
            new GetCharacterEquipmentDataRequest { characterInventoryItemID = characterInventoryItemID }.Serialize,
            callback);

    /// <summary>The records are read also when nobody waits for them.</summary>
    public bool GetCharacterEquipmentDatas(Action<bool, CharacterEquipmentData[]?>? callback) =>
        this.Send(TwkMasterServerMsgType.GetCharacterEquipmentDatas, null, response =>
        {
            // Read before succeeded is looked at, so that the flag passed on can take a failed
            // read into account.
            var records = response.Payload(ReadRecords);
            callback?.Invoke(response.succeeded, records);
        });

    /// <summary>
    /// The body is a count followed by that many records, kept in the order sent; a count of zero
    /// gives an empty array.
    /// </summary>
    static CharacterEquipmentData[] ReadRecords(NetBuffer buffer)
    {
        var records = new CharacterEquipmentData[buffer.ReadCount()];
        for (int i = 0; i < records.Length; i++) records[i] = buffer.ReadNetSerializable<CharacterEquipmentData>();
        return records;
    }

    public bool SetCharacterEquipmentData(CharacterEquipmentData data, Action<bool>? callback) =>
        this.Send(TwkMasterServerMsgType.SetCharacterEquipmentData, data.Serialize, response =>
        {
            // Logs the status of every answer, also when there is no callback.
            Log.Info(response.status.ToString());
            callback?.Invoke(response.succeeded);
        });
}
