/*
 * Caches the player's currency, items and consumables, and answers lookups, cost checks and
 * loadout calculations from that cache. Initialize must run first, to reset the state and
 * subscribe to InventoryModule's pushes. RetrieveInventoryData fills the whole cache, after which
 * each push updates its own part and is then announced through TwkNetworkingEvents. StoreItems and
 * StoreConsumables rebuild a lookup dictionary along with the list, so lists should be replaced
 * through them and not by assigning to the cache.
 */
using System.Runtime.CompilerServices;
using Thornwick.Data;
using Thornwick.Utils;
using ZuMasterServerClientModules;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The player's possessions as the server last reported them. Only pushes change them.</summary>
    public static partial class Inventory
    {
        /// <summary>
        /// Keyed by the id of the owned item, not by itemID, which names its entry in the design
        /// data and can occur more than once.
        /// </summary>
        static readonly Dictionary<uint, TwkInventoryItemData> inventoryItemDataDict = [];
        /// <summary>
        /// Holds the total for each consumable, summed over its stacks.
        /// </summary>
        static readonly Dictionary<uint, uint> inventoryConsumableCountDict = [];
        /// <summary>
        /// Its default value has null lists, which is why the readers here fall back to an empty
        /// list or use a null check.
        /// </summary>
        static TwkInventoryData cache;

        public static InventoryModule inventoryModule => twkClient.inventoryModule;

        /// <summary>Its lists are the cache's own, and null between a login and the inventory's arrival.</summary>
        public static TwkInventoryData inventoryData => cache;

        /// <summary>The owned items; empty rather than null.</summary>
        public static IReadOnlyList<TwkInventoryItemData> items => cache.itemData ?? [];

        /// <summary>
        /// Null until a reward request has brought a record; the two daily reward methods set it.
        /// </summary>
        public static DailyRewardRecord? lastDailyRewardRecord { get; private set; }

        /// <summary>
        /// On success the cache is filled before the event and the callback, so both can read the
        /// new state. On failure the cache stays as it was, and the callback still runs with false.
        /// </summary>
        public static bool RetrieveInventoryData(Action<bool, TwkInventoryData>? callback) =>
            isSignedIn && inventoryModule.GetInventoryData((success, data) =>
            {
                if (success)
                {
                    cache.currencyData = data.currencyData;
                    StoreItems(data.itemData);
                    StoreConsumables(data.consumableData);
                    // A faulty listener must not keep the login from finishing.
                    Log.Guard(() => TwkNetworkingEvents.InvokeOnInventoryDataUpdateEvent(data));
                }

                callback?.Invoke(success, data);
            });

        public static TwkInventoryItemData? GetInventoryItemData(uint inventoryItemID) =>
            inventoryItemDataDict.TryGetValue(inventoryItemID, out var item) ? item : null;

        /// <summary>
        /// Lets an optional id, such as that of an empty slot, be looked up without a check by the
        /// caller: null in gives null out.
        /// </summary>
        public static TwkInventoryItemData? GetInventoryItemData(uint? inventoryItemID) =>
            inventoryItemID is { } id ? GetInventoryItemData(id) : null;

        /// <summary>
        /// A consumable that is not in the dictionary counts as 0.
        /// </summary>
        public static uint GetInventoryConsumableCount(uint consumableItemID) =>
            inventoryConsumableCountDict.GetValueOrDefault(consumableItemID);

        /// <summary>
        /// The priority settles calls that pass a bare null for the consumable cost: it fits both
        /// overloads, and the call would otherwise be ambiguous. A null list of costs demands
        /// nothing.
        /// </summary>
        [OverloadResolutionPriority(1)]
        public static bool IsAffordable(
            CurrencyAmount currencyCost, IEnumerable<ConsumableAmount>? consumableCost, IEnumerable<uint>? itemCost) =>
            unchecked(cache.currencyData.gold - currencyCost.gold) >= 0
            && unchecked(cache.currencyData.diamond - currencyCost.diamond) >= 0
            && (consumableCost ?? []).All(Holds)
            && (itemCost ?? []).All(itemID => items.Any(item => item.itemID == itemID));

        /// <summary>
        /// Converts each amount to its data form and leaves the decision to the other overload; a
        /// null list stays null.
        /// </summary>
        public static bool IsAffordable(
            CurrencyAmount currencyCost, IEnumerable<ConsumableItemAmount>? consumableCost,
            IEnumerable<uint>? itemCost) =>
            IsAffordable(currencyCost, consumableCost?.Select(amount => amount.ToData()), itemCost);

        /// <summary>False when the player does not own the character.</summary>
        public static bool CreatePlayerGameData(
            CharacterEquipmentData characterEquipmentData, out PlayerGameData playerGameData)
        {
            // Set first, because the out parameter needs a value on the path that returns false
            // too.
            playerGameData = default;
            if (!isSignedIn
                || GetInventoryItemData(characterEquipmentData.characterInventoryItemID) is not { } character)
                return false;

            playerGameData = LoadoutSlots.Resolve(characterEquipmentData, character, GetInventoryItemData);
            return true;
        }

        /// <summary>A new attribute set for a character with that loadout; null for an unknown character.</summary>
        public static CharacterAttribute? CalculateCharacterAttribute(
            CharacterEquipmentData characterEquipmentData, CharacterUpgradeState? characterUpgradeState)
        {
            if (!CreatePlayerGameData(characterEquipmentData, out var loadout)) return null;

            // Goes from the owned item to its design entry, hence itemID and not id.
            var character = GameItemDatabase.instance.GetItemByID<CharacterItem>(loadout.characterInventoryItem.itemID);
            if (character == null || character.characterAttribute == null) return null;

            var attributes =
                character.characterAttribute.characterAttribute.CreateCharacterAttribute(loadout);
            // The upgrades go on top of the set that the loadout produced. Without an upgrade
            // state or a graph, that set is returned as it is.
            if (characterUpgradeState != null && character.characterUpgradeGraph != null)
                attributes.Upgrade(character.characterUpgradeGraph, characterUpgradeState);
            return attributes;
        }

        /// <summary>
        /// Expects twkClient to have its modules already. It only adds handlers, so a second call
        /// for the same modules would process each push twice.
        /// </summary>
        internal static void Initialize()
        {
            inventoryItemDataDict.Clear();
            inventoryConsumableCountDict.Clear();
            cache = default;
            lastDailyRewardRecord = null;
            inventoryModule.onInventoryItemUpdate += OnInventoryItemUpdate;
            inventoryModule.onInventoryConsumableDataUpdate += OnInventoryConsumableDataUpdate;
            inventoryModule.onCurrencyDataUpdate += OnCurrencyDataUpdate;
            inventoryModule.onInventoryItemDataUpdate += OnInventoryItemDataUpdate;
            Auth.authModule.onLoggedIn += OnLoggedIn;
        }

        /// <summary>Forgets the last player's possessions until the login chain fetches the new one's.</summary>
        static void OnLoggedIn(AuthUser authUser) => cache = default;

        static bool Holds(ConsumableAmount cost) =>
            cache.consumableData?.FindAll(held => held.consumableItemID == cost.consumableItemID) is [_, ..] stacks
            && stacks.TrueForAll(held => held.count >= cost.count);

        static void OnCurrencyDataUpdate(TwkInventoryCurrencyData currencyData)
        {
            // Stored before the announcement, so a listener that calls IsAffordable gets an answer
            // based on the new balance. The friend lists do it the other way round.
            cache.currencyData = currencyData;
            TwkNetworkingEvents.InvokeOnCurrencyDataUpdateEvent(currencyData);
        }

        static void OnInventoryItemUpdate(List<TwkInventoryItemData> owned)
        {
            StoreItems(owned);
            TwkNetworkingEvents.InvokeOnInventoryItemUpdateEvent(owned);
        }

        static void OnInventoryConsumableDataUpdate(List<TwkInventoryComsuableData> held)
        {
            StoreConsumables(held);
            TwkNetworkingEvents.InvokeOnInventoryConsumableDataUpdateEvent(held);
        }

        static void OnInventoryItemDataUpdate(TwkInventoryItemData changed)
        {
            // Null after a login, in which case the changed item starts a new list. With ids 4 and
            // 9 owned, a change to 9 overwrites index 1, while 12 is not found and gives a new
            // list of three.
            var owned = cache.itemData ?? [];
            int index = owned.FindIndex(item => item.id == changed.id);
            // An addition makes a new list, because a draw under way holds on to the old one.
            if (index < 0) owned = [.. owned, changed];
            else owned[index] = changed;
            // Needed after an overwrite as well, because the dictionary still has the old entry.
            StoreItems(owned);
            TwkNetworkingEvents.InvokeOnInventoryItemDataUpdateEvent(changed);
        }

        /// <summary>
        /// Adopts the given list without copying it. Should two entries share an id, the list keeps
        /// both and the dictionary the later one.
        /// </summary>
        static void StoreItems(List<TwkInventoryItemData> owned)
        {
            cache.itemData = owned;
            inventoryItemDataDict.Clear();
            foreach (var item in owned) inventoryItemDataDict[item.id] = item;
        }

        static void StoreConsumables(List<TwkInventoryComsuableData> held)
        {
            cache.consumableData = held;
            // Has to be emptied before the loop, which adds to the counts found there. Stacks of 3
            // and 4 of the same consumable then give 7, where leftovers would be counted again.
            inventoryConsumableCountDict.Clear();
            foreach (var stack in held)
            {
                uint id = stack.consumableItemID;
                inventoryConsumableCountDict[id] = GetInventoryConsumableCount(id) + stack.count;
            }
        }
    }
}
