/*
 * Guards the inventory requests for the game: each method checks the sign-in, some also that a
 * design object was given, and then calls InventoryModule. If a check fails, the method returns
 * false, sends nothing and never runs the callback. Most answers pass straight through, but the
 * daily reward methods also store the record, and LuckyDraw resolves the server's ids into prizes.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

public static partial class TwkNetworking
{
    public static partial class Inventory
    {
        public static bool SellInventoryItem(uint inventoryItemID, Action<SellResult>? callback) =>
            isSignedIn && inventoryModule.SellInventoyItem(inventoryItemID, callback);

        public static bool SellConsumable(uint consumableItemID, uint count, Action<SellResult>? callback) =>
            isSignedIn && inventoryModule.SellConsumable(consumableItemID, count, callback);

        public static bool UpgradeInventoryItem(
            uint inventoryItemID, InventoryItemUpgradeType upgradeType, Action<UpgradeResult>? callback) =>
            isSignedIn && inventoryModule.UpgradeInventoyItem(inventoryItemID, upgradeType, callback);

        public static bool GetCharacterUpgradeState(
            uint characterInventoryItemID, Action<GetCharacterUpgradeStateResult, CharacterUpgradeState?>? callback) =>
            isSignedIn && inventoryModule.GetCharacterUpgradeState(characterInventoryItemID, callback);

        public static bool UpgradeCharacter(
            uint characterInventoryItemID, uint nodeUID, Action<UpgradeResult, CharacterUpgradeState?>? callback) =>
            isSignedIn && inventoryModule.UpgradeCharacter(characterInventoryItemID, nodeUID, callback);

        public static bool GetAdsRewardRecord(string adsRewardIdentifier, Action<bool, AdsRewardRecord>? callback) =>
            isSignedIn && inventoryModule.GetAdsRewardRecord(adsRewardIdentifier, callback);

        /// <summary>
        /// Takes the design object and sends its id. A null pool returns false, just as a missing
        /// sign-in does.
        /// </summary>
        public static bool GetLuckyDrawInfo(PrizePool? prizePool, Action<bool, LuckyDrawInfo>? callback) =>
            isSignedIn && prizePool != null && inventoryModule.GetLuckyDrawInfo(prizePool.id, callback);

        public static bool GetDailyLuckyDrawInfo(PrizePool? prizePool, Action<bool, DailyLuckyDrawInfo>? callback) =>
            isSignedIn && prizePool != null && inventoryModule.GetDailyLuckyDrawInfo(prizePool.id, callback);

        public static bool PurchaseMarketItem(GeneralMarketItem? marketItem, Action<PurchaseResult>? callback) =>
            isSignedIn && marketItem != null && inventoryModule.PurchaseMarketItem(marketItem.id, callback);

        public static bool GetDailyRewardRecord(Action<bool, DailyRewardRecord>? callback) =>
            isSignedIn && inventoryModule.GetDailyRewardRecord((success, record) =>
            {
                // Stored before the callback runs, so that the callback can already read the new
                // value. This happens without a callback too, because the module is given this
                // lambda and not the caller's null.
                if (success) lastDailyRewardRecord = record;
                callback?.Invoke(success, record);
            });

        public static bool GetDailyReward(Action<GetDailyRewardResult, DailyRewardRecord>? callback) =>
            isSignedIn && inventoryModule.GetDailyReward((result, record) =>
            {
                // A refusal is stored as well, since it brings the current record. Timeout and
                // Error are left out because they come without a record to rely on, and the last
                // known one stays.
                if (result is not (GetDailyRewardResult.Timeout or GetDailyRewardResult.Error))
                    lastDailyRewardRecord = record;
                callback?.Invoke(result, record);
            });

        public static bool LuckyDraw(
            PrizePool? prizePool, LuckyDrawType luckDrawType,
                Action<LuckyDrawResult, TwkLuckyDrawPrizeResult?>? callback)
        {
            // The pool is needed twice, for its id in the request and later to look up the rates
            // of the prizes.
            if (!isSignedIn || prizePool == null) return false;

            // The push with the prizes arrives before the answer, and would make every one of them a duplicate.
            var ownedBefore = items;
            return inventoryModule.LuckyDraw(prizePool.id, luckDrawType, (result, drawn) =>
            {
                if (result != LuckyDrawResult.Success)
                {
                    // Null sets a failed draw apart from a successful one whose prize list is
                    // empty.
                    callback?.Invoke(result, null);
                    return;
                }

                // Suppose the player wins a first copy of an item that allows no duplicates. By
                // now the push may have put it in items, but ownedBefore lacks it, so it counts as
                // new.
                var prizes = LuckyDrawPrizes.Resolve(prizePool, drawn.prizes, ownedBefore);
                callback?.Invoke(result, prizes);
            });
        }
    }
}
