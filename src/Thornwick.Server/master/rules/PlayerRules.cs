/*
 * Provides what the rules share: the request's clock, lookups from owned items to their design,
 * and the giving and taking of goods. Goods enter through Give and leave through Charge, and
 * consumables pass through Totals and AddConsumable on either way. Achieve counts a deed for
 * missions and grants its keywords. Rules change the state in place, and some refusals come after
 * a first change, so the state is whole only when a rule returns normally.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

/// <summary>
/// The game's rules, applied to one player for the length of one request. A broken rule throws a refusal.
/// </summary>
sealed partial class PlayerRules(PlayerState state, DesignData design, TimeProvider time, Dice dice)
{
    /// <summary>
    /// Both times are read once, so checks and records within a request use the same moment. Stored
    /// times are universal; the local one serves for days and event windows.
    /// </summary>
    readonly DateTime utcNow = time.GetUtcNow().UtcDateTime;
    readonly DateTime localNow = time.GetLocalNow().DateTime;

    public PlayerState state { get; } = state;

    public TwkInventoryData Inventory() =>
        new() { currencyData = state.currency, itemData = state.items, consumableData = state.ListConsumables() };

    /// <summary>Returns what the player really got: a duplicate turns into its compensation.</summary>
    public Reward Give(Goods goods)
    {
        var newItems = new List<TwkInventoryItemData>();
        // The loop keeps to the list it started with while goods grows by compensations and single
        // consumables. Ids without a design are skipped.
        foreach (uint itemID in goods.items)
        {
            if (!design.items.TryGetValue(itemID, out var item)) continue;

            if (item is ConsumableItemData)
                goods += new Goods(default, [new() { consumableItemID = itemID, count = 1 }]);
            else if (CompensationFor(item) is { } compensation && Owns(itemID)) goods += compensation;
            else newItems.Add(Add(item));
        }

        var consumables = Totals(goods.consumables);
        foreach (var amount in consumables) AddConsumable(amount.consumableItemID, amount.count);
        // Added as long and capped at the int range, so a full balance stays full. The cap applies
        // to the balance, not to the gain returned.
        state.currency.gold = int.CreateSaturating((long)state.currency.gold + goods.currency.gold);
        state.currency.diamond = int.CreateSaturating((long)state.currency.diamond + goods.currency.diamond);
        return new Reward { currencyGain = goods.currency, consumableGain = consumables, itemGain = newItems };
    }

    /// <summary>
    /// Null means that duplicates are allowed, as with equipment, where copies can differ by their
    /// rolled variation.
    /// </summary>
    static Goods? CompensationFor(GameItemData item) => item switch
    {
        CharacterItemData hero => new(hero.duplicateCurrencyCompensation, hero.duplicateConsumableCompensation),
        SkillItemData skill => new(skill.duplicateCurrencyCompensation, skill.duplicateConsumableCompensation),
        CostumeItemData piece => new(piece.duplicateCurrencyCompensation, piece.duplicateConsumableCompensation),
        _ => null,
    };

    /// <summary>
    /// Has no id yet: Add sets one for the inventory, while lent copies go without. Equipment rolls
    /// its variation anew on each call.
    /// </summary>
    TwkInventoryItemData NewCopy(GameItemData item, uint level = 0) => new()
    {
        itemID = item.id,
        level = level,
        itemType = item switch
        {
            EquipmentItemData => InventoryItemType.Equipment,
            SkillItemData => InventoryItemType.Skill,
            CostumeItemData => InventoryItemType.Costume,
            _ => InventoryItemType.General,
        },
        equipmentVariationData = item is EquipmentItemData equipment ? dice.Equipment(equipment) : null,
    };

    /// <summary>
    /// Merges amounts of the same consumable and drops empty ones: 3 and 4 of one item become a
    /// single 7. The sum is capped, not wrapped.
    /// </summary>
    static List<ConsumableAmount> Totals(IEnumerable<ConsumableAmount> amounts) =>
    [
        .. amounts.Where(amount => amount.count > 0)
            .GroupBy(amount => amount.consumableItemID)
            .Select(same => same.First() with { count = uint.CreateSaturating(same.Sum(amount => amount.count)) }),
    ];

    bool Owns(uint itemID) => state.items.Exists(item => item.itemID == itemID);

    bool HasKeywords(string[] keywords) => state.keywords.IsSupersetOf(keywords);

    /// <summary>
    /// Compares local dates, so 23:30 universal is already the next day two hours further east.
    /// Null is not today, and a time later than today counts as today.
    /// </summary>
    bool IsToday(DateTime? utcTime) =>
        utcTime is { } then && TimeZoneInfo.ConvertTimeFromUtc(then, time.LocalTimeZone).Date >= localNow.Date;

    /// <summary>
    /// Gives null both for no item and for an item without a design, so callers need a single
    /// check.
    /// </summary>
    GameItemData? DesignOf(TwkInventoryItemData? item) =>
        item is { } owned ? design.items.GetValueOrDefault(owned.itemID) : null;

    TwkInventoryItemData Add(GameItemData item)
    {
        // Ids count up from 1 and are not reused after a sale, so an old id cannot come to mean a
        // new item.
        var copy = NewCopy(item) with { id = ++state.lastItemID };
        state.items.Add(copy);
        if (item is CharacterItemData character)
            Achieve(character.progressionKeywords, character.missionConditionIdentifiers);
        return copy;
    }

    /// <summary>
    /// The item must still be in the inventory; otherwise the index is -1 and the list throws.
    /// </summary>
    void Replace(TwkInventoryItemData changed) =>
        state.items[state.items.FindIndex(item => item.id == changed.id)] = changed;

    void AddConsumable(uint id, long change)
    {
        // A negative change takes away. The result is held between 0 and the uint maximum, and an
        // entry that reaches 0 is removed.
        state.consumables[id] = uint.CreateSaturating(state.consumables.GetValueOrDefault(id) + change);
        if (state.consumables[id] == 0) state.consumables.Remove(id);
    }

    void Charge(Goods price, Enum notAffordable)
    {
        // Both currencies are checked before either is taken. Consumables are checked and taken
        // one after another, so a refusal there comes after the currency has gone.
        Refusal.Unless(state.currency.gold >= price.currency.gold, notAffordable);
        Refusal.Unless(state.currency.diamond >= price.currency.diamond, notAffordable);
        state.currency.gold -= price.currency.gold;
        state.currency.diamond -= price.currency.diamond;
        foreach (var amount in Totals(price.consumables))
        {
            Refusal.Unless(state.consumables.GetValueOrDefault(amount.consumableItemID) >= amount.count, notAffordable);
            AddConsumable(amount.consumableItemID, -amount.count);
        }
    }

    /// <summary>Counts first, so that a deed does not advance the missions that its own keywords open.</summary>
    void Achieve(string[] keywords, string[] missionConditions)
    {
        foreach (string condition in missionConditions) Progress(condition.StringHashCode(), 1);
        state.keywords.UnionWith(keywords);
    }

    void ChangeKeywords(string[] obtained, string[] removed)
    {
        // Removal comes second, so a keyword found in both lists ends up removed.
        state.keywords.UnionWith(obtained);
        state.keywords.ExceptWith(removed);
    }

    void GiveXp(uint xp)
    {
        // A reference, so the changes below reach the state directly.
        ref var progress = ref state.level;
        progress.xp += xp;
        while (progress.level < PlayerDefinition.MaxLevel
            && PlayerDefinition.GetRequiredXpToNextLevel(progress.level) is var needed && progress.xp >= needed)
        {
            // What is left carries over: with 250 xp and 100 needed, the level rises and 150 count
            // towards the next.
            progress.xp -= needed;
            // The reward's index is the level being left, since the increment yields the old
            // value. A level without a reward gives nothing.
            Give(design.levelRewards.ElementAtOrDefault((int)progress.level++) ?? Goods.nothing);
        }

        // Matters only at the highest level, where the loop no longer takes xp away; below it, xp
        // is already under the requirement.
        progress.xp = Math.Min(progress.xp, PlayerDefinition.GetRequiredXpToNextLevel(progress.level));
    }
}
