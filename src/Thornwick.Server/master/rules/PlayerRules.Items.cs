/*
 * Trades items: buying offers, selling items or consumables, and raising an item's level or limit
 * break. Payment runs through Charge and proceeds through Give, so balances, duplicates and totals
 * are handled there. An item's id may also be used by loadouts and upgrade nodes, so a sale has to
 * clear those along with the inventory.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

sealed partial class PlayerRules
{
    public void Purchase(PurchaseMarketItemRequest request)
    {
        Refusal.Unless(design.offers.TryGetValue(request.marketItemID, out var offer), PurchaseResult.Inavlid);
        var sale = offer.saleData;
        // Both lists hold design ids, so any owned copy counts. An empty list bars nobody.
        Refusal.Unless(sale.requiredItemIDs.All(Owns) && !sale.excludedItemIDs.Any(Owns), PurchaseResult.Inavlid);

        // A limited offer can be bought once in that many hours.
        bool isTooSoon = sale.useLimitPurchaseTime
            && state.purchases.TryGetValue(offer.id, out var last) && utcNow < last.AddHours(sale.limitPurchaseHours);
        Refusal.Unless(!isTooSoon, PurchaseResult.LimitTimeExceeded);

        Charge(new Goods(sale.price, sale.cosumablePrice), PurchaseResult.NotAffordable);
        int ownedBefore = state.items.Count;
        Give(new Goods(offer.content.currencyAmount, offer.content.consumableAmount, offer.content.itemIDs));
        // Add appends, so the items from the old count onwards are those just bought. The range is
        // a copy, which DressNewCharacter can shorten. Compensated duplicates and consumables are
        // not in it.
        DressNewCharacter(state.items[ownedBefore..]);
        state.keywords.UnionWith(offer.progressionKeywordsToObtain);
        state.purchases[offer.id] = utcNow;
    }

    public void Sell(SellInventoryItemRequest request)
    {
        uint id = request.inventoryItemID;
        // An item that is not owned or may not be sold is refused here, before anything is
        // removed.
        Give(SellPriceOf(DesignOf(state.FindItem(id))));
        state.items.RemoveAll(item => item.id == id);
        state.loadouts.Remove(id);
        state.upgradeNodes.Remove(id);

        // Other characters may have worn the sold item, so their loadouts are verified against the
        // ids that remain and stored again. The keys are copied because the loop writes to the
        // same dictionary.
        List<uint> owned = [.. state.items.Select(item => item.id)];
        foreach (uint characterID in state.loadouts.Keys.ToArray())
        {
            var loadout = state.loadouts[characterID];
            loadout.Verify(owned);
            state.loadouts[characterID] = loadout;
        }
    }

    public void Sell(SellConsumableRequest request)
    {
        // Zero has to be stopped here, since Charge drops empty amounts and would let it pass.
        Refusal.Unless(request.count > 0, SellResult.Invalid);
        var sold = new ConsumableAmount { consumableItemID = request.consumableItemID, count = request.count };
        Charge(new Goods(CurrencyAmount.Zero, [sold]), SellResult.Invalid);
        // The design's price is for one piece: selling 5 pays it five times.
        Give(SellPriceOf(design.items.GetValueOrDefault(sold.consumableItemID)).Times(sold.count));
    }

    public void Upgrade(UpgradeInventoryItemRequest request)
    {
        var item = state.FindItem(request.inventoryItemID) ?? throw new Refusal(UpgradeResult.Invalid);
        var itemDesign = DesignOf(item) as Data.UpgradableItem ?? throw new Refusal(UpgradeResult.Invalid);
        // A pair that is not listed, such as a limit break on equipment, gets no steps and is
        // refused by the level check.
        UpgradeSetupData[] steps = (itemDesign, request.upgradeType) switch
        {
            (EquipmentItemData equipment, InventoryItemUpgradeType.Normal) => equipment.upgradeSetups,
            (SkillItemData skill, InventoryItemUpgradeType.Normal) => skill.upgradeSetups,
            (SkillItemData skill, InventoryItemUpgradeType.LimitBreak) => skill.limitBreakSetups,
            _ => [],
        };
        ref uint level =
            ref request.upgradeType == InventoryItemUpgradeType.Normal ? ref item.level : ref item.limitBreakLevel;
        Refusal.Unless(level < steps.Length, UpgradeResult.Invalid);

        // The step's index is the level being left: going from 0 to 1 costs steps[0], and the
        // level ends at steps.Length.
        Charge(new Goods(steps[level].currencyCost, steps[level].consumableCost), UpgradeResult.NotAffordable);
        level++;
        Replace(item);
        Achieve(itemDesign.upgradeProgressionKeywords, itemDesign.upgradeMissionConditionIdentifiers);
    }

    /// <summary>
    /// A missing design, missing sale data and a forbidden sale end in the same refusal.
    /// </summary>
    static Goods SellPriceOf(GameItemData? item) => item?.sellPriceData is { allowToSell: true } sale
        ? new Goods(sale.price, sale.cosumablePrice)
        : throw new Refusal(SellResult.Invalid);
}
