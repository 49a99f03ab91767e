/*
 * Defines the two upgrade materials, each as an item with a price, a picture and a small icon that
 * can stand inside text. Sap pays for the upgrade steps of equipment and cards, while ember pays
 * for the limit breaks of cards and is given back for duplicates.
 */
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>The two materials that upgrades are paid with.</summary>
public sealed class Consumables : IContentModule
{
    readonly ContentSet content;

    public Consumables(ContentSet content)
    {
        this.content = content;
        sap = Material("Briar Sap", "Savia de zarza", "(sap)", Rate.two, 20, ItemModels.Vial(Color.Hex(0x7BD66A)))
            .Described(content, "Bled from cut briars. Smiths temper gear in it.",
                "Mana de las zarzas cortadas. Con ella se templa el equipo.");
        ember = Material("Lantern Ember", "Ascua de farol", "(ember)", Rate.four, 80, ItemModels.Shards(Palette.amber))
            .Described(content, "A spark that never cools. It takes cards and heroes past their limits.",
                "Una chispa que nunca se enfría. Lleva a cartas y héroes más allá de su límite.");
    }

    /// <summary>The common one.</summary>
    public ConsumableItem sap { get; }

    /// <summary>The rare one.</summary>
    public ConsumableItem ember { get; }

    /// <summary>
    /// The model is rendered twice: once as the item's picture and once at 64 by 64 for the font.
    /// The tag must be the same in InlineIcon and richTextIconName, since it is what ties the item
    /// to its inline icon.
    /// </summary>
    ConsumableItem Material(string english, string spanish, string tag, Rate rate, int worth, Shape model)
    {
        var picture = ItemModels.Picture(english, model);

        // The font ships with the program, so it cannot share the downloaded picture.
        content.Use<Ui>().InlineIcon(tag, Snapshot.Of($"{english} Inline", model, new Shot(64, 64)));
        return content.Define(content.Singleton<GameItemDatabase>(), english, spanish, new ConsumableItem
        {
            richTextIconName = tag,
            rate = rate,
            sellPrice = new() { allowToSell = true, price = Gold(worth) },
        }).Pictured(content, picture);
    }
}
