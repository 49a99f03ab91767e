/*
 * Fills the market database from its constructor, with goods for the market's tabs and three
 * offers hidden from it. Sell lists an existing item under that item's own name and look, while
 * Offer makes an entry with a new name, to which the caller adds a description and picture. Both
 * return the entry, so limits and conditions are set on it afterwards. The hidden offers are kept
 * as properties for other code: StageCatalog, for one, gives revival to its stages.
 */
using Thornwick.Data;
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>Everything that can be bought: the market's four tabs, and the offers that other screens make.</summary>
public sealed class Market : IContentModule
{
    /// <summary>
    /// Each amount feeds both the goods and the text that describes them, so the two cannot drift
    /// apart.
    /// </summary>
    const int PurseGold = 1500, HandfulDiamonds = 100;

    readonly ContentSet content;

    public Market(ContentSet content)
    {
        // The helpers below read this field, so it has to be set before the first offer is made.
        this.content = content;
        var (characters, equipment) = (content.Use<Characters>(), content.Use<Equipment>());
        var (sap, ember) = (content.Use<Consumables>().sap, content.Use<Consumables>().ember);

        heroAOffer = FirstHero("The Warden's Oath", "El juramento del Guardián", characters.warden);
        heroBOffer = FirstHero("The Lamplighter's Oath", "El juramento de la Farolera", characters.lamplighter);
        // The goods are empty: the entry carries only a name and a price of 20 diamonds.
        revival = Offer("Second Wind", "Segundo aliento", ShopTab.Special, Diamonds(20), new());
        revival.displayInMarket = false;

        // Two-star pieces cost 500 gold and three-star ones 1200. Adding another rate to this call
        // would price it at 1200 too, since the choice only tests for two.
        foreach (var piece in equipment.Rated(Rate.two, Rate.three))
            Sell(piece, ShopTab.Equipment, Gold(piece.rate == Rate.two ? 500 : 1200), isOnce: false);
        foreach (var costume in content.Use<Costumes>().all)
            Sell(costume, ShopTab.Costume, Diamonds(150), isOnce: true);

        // Until the first hero has been chosen, neither can be bought here.
        SellHero(characters.warden, toOwnerOf: characters.lamplighter);
        SellHero(characters.lamplighter, toOwnerOf: characters.warden);

        // The limit is 20 hours, a little under the day that the text speaks of, so someone who
        // buys at eight in the evening can buy again from four the next afternoon.
        var pack = Offer("Smith's Parcel", "Paquete del herrero", ShopTab.Special, Diamonds(120),
                new() { currencyAmount = Gold(800), consumableAmount = [sap.Times(10), ember.Times(2)] })
            .Described(content, "Gold, sap and embers. One a day.", "Oro, savia y ascuas. Uno al día.")
            .Pictured(content, ItemModels.Picture("Parcel", ItemModels.Parcel(Palette.briar)));
        (pack.saleData.useLimitPurchaseTime, pack.saleData.limitPurchaseHours) = (true, 20);

        Offer("Five Vials of Sap", "Cinco viales de savia", ShopTab.Special, Gold(300),
            new() { consumableAmount = [sap.Times(5)] })
            .Like(sap);
        // Changing money both ways must cost the player: 2500 gold buys 100 diamonds in the offer
        // below, and those buy back only 1500 gold here. Raising PurseGold above 2500 would turn
        // the pair into a source of free gold.
        Offer("Purse of Gold", "Bolsa de oro", ShopTab.Crystal, Diamonds(100),
            new() { currencyAmount = Gold(PurseGold) })
            .Described(content, $"{PurseGold} gold.", $"{PurseGold} de oro.")
            .Pictured(content, ItemModels.Picture("Coins", ItemModels.Coins()));
        Offer("Handful of Diamonds", "Puñado de diamantes", ShopTab.Crystal, Gold(2500),
                new() { currencyAmount = Diamonds(HandfulDiamonds) })
            .Described(content, $"{HandfulDiamonds} diamonds.", $"{HandfulDiamonds} diamantes.")
            .Pictured(content, ItemModels.Picture("Diamonds", ItemModels.Shards(Palette.mana)));
    }

    /// <summary>The Warden, for free, to a player who has no hero yet.</summary>
    public GeneralMarketItem heroAOffer { get; }

    /// <summary>The Lamplighter, likewise.</summary>
    public GeneralMarketItem heroBOffer { get; }

    /// <summary>What the death screen sells.</summary>
    public GeneralMarketItem revival { get; }

    /// <summary>
    /// The offer costs nothing and holds the hero, its starting kit, 1000 gold, 1000 diamonds, 10
    /// sap and 1 ember. Like gives it the hero's description and picture.
    /// </summary>
    GeneralMarketItem FirstHero(string english, string spanish, CharacterItem hero)
    {
        var (characters, materials) = (content.Use<Characters>(), content.Use<Consumables>());
        var offer = Offer(english, spanish, ShopTab.Special, CurrencyAmount.Zero, new()
        {
            currencyAmount = Gold(1000) + Diamonds(1000),
            consumableAmount = [materials.sap.Times(10), materials.ember.Times(1)],
            items = [hero, .. characters.StartingKitOf(hero)],
        }).Like(hero);
        offer.displayInMarket = false;
        // Both heroes are listed, not just the one on offer, so that taking either closes both
        // free offers.
        offer.saleData.excludedItems = [characters.warden, characters.lamplighter];
        return offer;
    }

    /// <summary>
    /// The sale requires the other hero and excludes its own, so it is open to a player who has
    /// exactly one of the two.
    /// </summary>
    void SellHero(CharacterItem hero, CharacterItem toOwnerOf) =>
        Sell(hero, ShopTab.Special, Diamonds(600), isOnce: true).saleData.requiredItems = [toOwnerOf];

    /// <summary>
    /// The entry is keyed by the item's own name key, so a second sale of the same item would ask
    /// for the same key. A sale made once lists the item itself as excluded; otherwise the list is
    /// empty and it can be bought again.
    /// </summary>
    GeneralMarketItem Sell(GameItem item, ShopTab tab, CurrencyAmount price, bool isOnce) =>
        content.Singleton<MarketDatabase>().Add(item.itemNameKey, new GeneralMarketItem
        {
            shopTab = tab,
            content = new() { items = [item] },
            saleData = new() { price = price, excludedItems = isOnce ? [item] : [] },
        }).Like(item);

    /// <summary>
    /// The English name fixes the entry's id, so it must differ from the other names in the market.
    /// No description or picture is set here.
    /// </summary>
    GeneralMarketItem Offer(
        string english, string spanish, ShopTab tab, CurrencyAmount price, MarketItemContent goods) =>
        content.Define(content.Singleton<MarketDatabase>(), english, spanish,
            new GeneralMarketItem { shopTab = tab, content = goods, saleData = new() { price = price } });
}
