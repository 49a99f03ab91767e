using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;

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

    public bool GetCharacterEquipmentDatas(Action<bool, CharacterEquipmentData[]?>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetCharacterEquipmentDatas,
            null,
            buffer => buffer.ReadNetSerializableList<CharacterEquipmentData>().ToArray(),
            callback);

    public bool SetCharacterEquipmentData(CharacterEquipmentData data, Action<bool>? callback) =>
        this.Send(TwkMasterServerMsgType.SetCharacterEquipmentData, data.Serialize, response =>
        {
            Log.Info(response.status.ToString());
            callback?.Invoke(response.succeeded);
        });
}
