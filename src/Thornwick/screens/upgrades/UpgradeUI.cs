/*
 * Shows either a home page of buttons or the page for cards or equipment; SwitchPage does this by
 * turning entities on and off. The character button leads to a separate panel instead. Created
 * wires the buttons and toggles. OpenPage enters from another screen and sets a flag, which Back
 * reads to decide whether to hide this screen too.
 */
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Leads to the upgrades of cards, equipment and characters.</summary>
public sealed class UpgradeUI : Behaviour
{
    public Transform homeParent = null!;
    public Button upgradeCardButton = null!, equipmentButton = null!, characterButton = null!, backButton = null!;
    public UpgradeCardGrid cardGrid = null!;
    public UpgradeEquipmentGrid equipmentGrid = null!;

    /// <summary>Holds the details. Its parent is shown and hidden with it.</summary>
    public Transform upgradeParent = null!;

    public Entity upgradeTypePanel = null!;
    public UpgradePanelUpgradeDetail upgradePanelUpgradeDetail = null!;
    public Toggle upgradeToggle = null!, limitBreakToggle = null!;

    bool openPageFromOtherUI;

    /// <summary>
    /// Looked up again on each read, and null while there is no main menu or it has no upgrade
    /// panel.
    /// </summary>
    public static UpgradeUI? instance =>
        MainMenuManager.instance.OrNull()?.GetPanel(MainMenuPanelType.Upgrade)?.panel.Find<UpgradeUI>();

    public UpgradePage currentPage { get; private set; }

    public void SwitchPage(UpgradePage page)
    {
        // Only a change of page resets the type, so showing the same page again keeps the player's
        // choice. The toggles are set silently, so the detail panel is told the type directly.
        if (page != currentPage)
        {
            upgradeToggle.SetSilently(true);
            limitBreakToggle.SetSilently(false);
            upgradePanelUpgradeDetail.SetUpgradeType(InventoryItemUpgradeType.Normal);
        }

        upgradeParent.entity.isActive = upgradeParent.parent!.entity.isActive = page != UpgradePage.Home;
        homeParent.entity.isActive = page == UpgradePage.Home;
        cardGrid.entity.isActive = upgradeTypePanel.isActive = page == UpgradePage.UpgradeCard;
        equipmentGrid.entity.isActive = page == UpgradePage.UpgradeEquipment;
        currentPage = page;
    }

    /// <summary>Shows a page above another screen, to which Back then returns.</summary>
    public void OpenPage(UpgradePage page)
    {
        openPageFromOtherUI = true;
        SwitchPage(page);
        entity.isActive = true;
    }

    public void Back()
    {
        if (currentPage == UpgradePage.Home)
        {
            MainMenuManager.instance!.BackToMenu();
            return;
        }

        SwitchPage(UpgradePage.Home);
        // Clears the flag and hides the screen in one assignment. After OpenPage(UpgradeCard), one
        // Back leaves Home as the current page, the screen hidden and the flag false.
        if (openPageFromOtherUI) entity.isActive = openPageFromOtherUI = false;
    }

    protected override void Created()
    {
        upgradeCardButton.onClick.Add(() => SwitchPage(UpgradePage.UpgradeCard));
        equipmentButton.onClick.Add(() => SwitchPage(UpgradePage.UpgradeEquipment));
        characterButton.onClick.Add(() => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.CharacterUpgrade));
        backButton.onClick.Add(Back);
        upgradeToggle.WhenTurnedOn(() => upgradePanelUpgradeDetail.SetUpgradeType(InventoryItemUpgradeType.Normal));
        limitBreakToggle.WhenTurnedOn(() =>
            upgradePanelUpgradeDetail.SetUpgradeType(InventoryItemUpgradeType.LimitBreak));
    }
}
