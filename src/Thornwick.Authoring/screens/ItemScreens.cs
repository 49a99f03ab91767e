/*
 * Gathers the item screens that other modules build into two layers, one of panels and one of
 * pop-ups. The constructor does all the work: it takes each screen's component from the content
 * set, wraps it in a panel definition, and puts the entities of those definitions under one layer.
 * The definitions and the layer therefore share the same entities.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The screens on which the player's possessions are seen and changed, for the main menu to hold.</summary>
public sealed class ItemScreens : IContentModule
{
    public ItemScreens(ContentSet content)
    {
        var ui = content.Use<Ui>();
        inventory = content.Use<InventoryScreen>().screen;
        equipment = content.Use<EquipmentScreen>().screen;
        upgrade = content.Use<UpgradeScreen>().screen;
        characterUpgrade = content.Use<HeroUpgradeScreen>().screen;
        shop = content.Use<MarketScreen>().screen;
        gacha = content.Use<DrawScreen>().screen;

        // In drawing order: upgrades and the inventory also open above the equipment screen.
        panels =
        [
            Panel(MainMenuPanelType.Shop, shop),
            Panel(MainMenuPanelType.Gacha, gacha),
            Panel(MainMenuPanelType.Sell, content.Use<StallScreen>().screen),
            Panel(MainMenuPanelType.Equipment, equipment),
            Panel(MainMenuPanelType.Deck, content.Use<DeckScreen>().screen),
            Panel(MainMenuPanelType.Upgrade, upgrade),
            Panel(MainMenuPanelType.Inventory, inventory, isPopUp: true),
            Panel(MainMenuPanelType.CharacterUpgrade, characterUpgrade, isPopUp: true),
        ];
        // Needs the definitions above, whose order it keeps. Each panel goes in inactive, so none
        // shows until something activates it.
        pages = ui.Layer("Item Screens", panels.Select(each => each.panel.entity.Inactive()));

        var (sorting, summoning) = (content.Use<SortingPopups>(), content.Use<Summoning>());
        var (question, chooser) = (content.Use<StallScreen>().question, content.Use<HeroChooser>().popup);
        // The player component sits on the layer itself, not on one of the pop-ups, and nothing
        // here makes these inactive.
        popups = ui.Layer("Item Pop-ups", sorting.sort, sorting.filter, question, chooser).With(new GachaPlayer
        {
            gachaScene = summoning.scene,
            gachaSceneShaderVariantCollection = summoning.shaders,
        });
    }

    public MainMenuManager.MainMenuPanelDefinition[] panels { get; }

    /// <summary>Holds all the panels. They cover the whole screen, bars included.</summary>
    public Entity pages { get; }

    /// <summary>Belongs above every panel.</summary>
    public Entity popups { get; }

    public InventoryUI inventory { get; }
    public EquipmentMenuUI equipment { get; }
    public UpgradeUI upgrade { get; }
    public UpgradeCharacterUI characterUpgrade { get; }
    public ShopUI shop { get; }
    public GachaUI gacha { get; }

    /// <summary>
    /// The screen must have a MainMenuPanel to be found through it. The menu's buttons follow from
    /// the pop-up flag: Shop leaves it false and hides them, Inventory sets it and keeps them.
    /// </summary>
    static MainMenuManager.MainMenuPanelDefinition Panel(
        MainMenuPanelType type, Component screen, bool isPopUp = false) =>
        new() { type = type, panel = screen.Get<MainMenuPanel>(), isPopUp = isPopUp, hideMainMenuButtons = !isPopUp };
}
