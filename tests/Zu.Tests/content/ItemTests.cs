/*
 * Checks how items get their texts from localized terms, and how an item database answers by ID,
 * by type and through a proxy. The constructor registers the terms for the current language, and
 * the small nested classes provide the items, the database and the proxy.
 */
using ItemSystem;

namespace Zu.Tests;

public sealed class ItemTests : EngineTest
{
    /// <summary>
    /// Arguments are translated too, so "North" fills "Blade of {0}" as "the North". "Broken" asks
    /// for {1} although only one argument is given, which makes formatting fail and the key come
    /// back.
    /// </summary>
    public ItemTests() => Localization.AddSource(new LocalizationSource
    {
        languages = [Localization.language],
        entries =
        [
            new() { term = "Blade", texts = ["Blade of {0}"] },
            new() { term = "North", texts = ["the North"] },
            new() { term = "Broken", texts = ["Broken {1}"] },
        ],
    });

    /// <summary>The name falls back to its key before it is formatted, the description only after.</summary>
    [Theory]
    [InlineData("Untranslated", "", "Untranslated", "Untranslated")]
    [InlineData("Blade", "North", "Blade of the North", "Blade of the North")]
    [InlineData("{0} untranslated", "North", "the North untranslated", "{0} untranslated")]
    [InlineData("Broken", "North", "Broken", "Broken")]
    public void AnItemsTextsAreTranslatedAndFilledOrElseTheirKeys(
        string key, string argument, string name, string description)
    {
        string[] arguments = argument == "" ? [] : [argument];
        var item = new Tool
        {
            itemNameKey = key,
            itemNameParams = arguments,
            descriptionKey = key,
            descriptionParams = arguments,
        };
        Assert.Equal((name, description), (item.itemName, item.description));
        if (key == "Broken") AssertErrorLogged("cannot be formatted");
    }

    [Fact]
    public void TheLaterOfTwoItemsWithAnIDWinsAndAProxyFollowsTheDatabaseThatIsLoaded()
    {
        // With no database loaded the proxy finds nothing and does not throw.
        Assert.Null(new ToolProxy().GetItem());

        Tool first = new() { id = 7 }, other = new() { id = 8 };
        Hammer later = new() { id = 7 };
        var shelf = new Shelf { items = [first, later, null!, other] };
        shelf.BecomeInstance();
        // The count includes the null entry, which the lookups by type leave out.
        Assert.Equal((later, 4), (shelf.GetItemByID(7), shelf.GetItems().Count));
        // Derived types count as well, so the Hammer is listed among the tools, in the order of
        // the items.
        Assert.Equal([first, later, other], shelf.GetItemsOfType(typeof(Tool)));
        Assert.Equal([later], shelf.GetItemsOfType<Hammer>());
        Assert.Same(other, new ToolProxy { itemID = 8 }.GetItem());

        shelf.DestroyNow();
        new Shelf { items = [new Hammer { id = 8 }] }.BecomeInstance();
        // ID 8 was a plain Tool in the destroyed shelf, so a Hammer shows that the new one
        // answered.
        Assert.IsType<Hammer>(new ToolProxy { itemID = 8 }.GetItem());
    }

    class Tool : Item;

    sealed class Hammer : Tool;

    sealed class Shelf : ItemDatabaseBase<Shelf>;

    sealed class ToolProxy : ItemProxy<Shelf, Tool>;
}
