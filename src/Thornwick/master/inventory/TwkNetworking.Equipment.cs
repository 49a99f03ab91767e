using Thornwick.Data;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The loadouts. Nothing is cached: every read goes to the server.</summary>
    public static class Equipment
    {
        public static EquipmentModule equipmentModule => twkClient.equipmentModule;

        public static bool GetCharacterEquipmentData(
            uint characterInventoryItemID, Action<bool, CharacterEquipmentData>? callback) =>
            isSignedIn && equipmentModule.GetCharacterEquipmentData(characterInventoryItemID, callback);

        public static bool GetCharacterEquipmentDatas(Action<bool, CharacterEquipmentData[]?>? callback) =>
            isSignedIn && equipmentModule.GetCharacterEquipmentDatas(callback);

        /// <summary>Stores a copy without the items that are not owned or are repeated.</summary>
        public static bool SetCharacterEquipmentData(CharacterEquipmentData data, Action<bool>? callback) =>
            isSignedIn
            && VerifyCharacterEquipmentData(ref data)
            && equipmentModule.SetCharacterEquipmentData(data, callback);

        public static bool VerifyCharacterEquipmentData(ref CharacterEquipmentData data) =>
            data.Verify([.. Inventory.items.Select(item => item.id)]);
    }
}
