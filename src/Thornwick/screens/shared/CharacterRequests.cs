using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>Fetches what the server keeps about one character.</summary>
static class CharacterRequests
{
    public const string WaitingKey = "SelectCharacter";

    /// <summary>Asks for the loadout and then the upgrades. Exactly one of the two callbacks runs.</summary>
    public static void Load(
        uint characterInventoryItemID, Action<CharacterEquipmentData, CharacterUpgradeState> onLoaded, Action onFailed)
    {
        MenuFeedback.BeginWait(WaitingKey);
        if (!TwkNetworking.Equipment.GetCharacterEquipmentData(characterInventoryItemID, AskForUpgrades)) Fail();

        void AskForUpgrades(bool hasLoadout, CharacterEquipmentData loadout)
        {
            bool isSent = TwkNetworking.Inventory.GetCharacterUpgradeState(characterInventoryItemID, (result, state) =>
            {
                MenuFeedback.EndWait(WaitingKey);
                if (hasLoadout && result == GetCharacterUpgradeStateResult.Success) onLoaded(loadout, state!);
                else onFailed();
            });
            if (!isSent) Fail();
        }

        void Fail()
        {
            MenuFeedback.EndWait(WaitingKey);
            onFailed();
        }
    }
}
