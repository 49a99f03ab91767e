/*
 * Switches between the tab pages of the loadout editor and keeps the statistics current. Each
 * opening resets the switcher and selects Equipment; after that a tab click goes through
 * OnTabChosen to SelectPage, and LateTick drives the switcher. While enabled, the page
 * recalculates the statistics whenever EquipmentMenuUI reports a changed loadout.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The editor's three tabs, beside statistics that follow every change.</summary>
public sealed class EquipmentCharacterEditorPage : PanelPage
{
    public Transform selectionFrame = null!;
    public MenuContent[] menus = [];
    public CharacterStatsUI characterStatsUI = null!;

    readonly PageSwitcher pageSwitcher = new();
    /// <summary>
    /// True while SelectPage sets the toggles itself, so that OnTabChosen does not take those
    /// changes for clicks, play the sound and select again.
    /// </summary>
    bool stopIsOnCallback;

    public enum PageType
    {
        Equipment = 0,
        Skill = 1,
        Style = 2,
    }

    public void SelectPage(PageType page, bool reset, bool immediate)
    {
        if (reset) pageSwitcher.Reset();
        stopIsOnCallback = true;
        foreach (var each in menus) each.toggle.isOn = each.pageType == page;
        stopIsOnCallback = false;

        // A page without an entry in menus leaves the frame and the open page as they were, though
        // the toggles have been turned off by then.
        if (Array.Find(menus, each => each.pageType == page) is not { } menu) return;
        selectionFrame.entity.isActive = true;
        selectionFrame.position = menu.toggle.transform.position;
        pageSwitcher.OpenPage(menu.page, immediate);
    }

    public void UpdateStatusDetail() => characterStatsUI.Refresh(EquipmentMenuUI.CalculateCharacterAttribute());

    public void OnCharacterEquipmentDataChanged() => UpdateStatusDetail();

    protected override void OnOpenRequested(bool immediate)
    {
        base.OnOpenRequested(immediate);
        SelectPage(PageType.Equipment, reset: true, immediate);
    }

    protected override void OnClosedRequested(bool immediate)
    {
        base.OnClosedRequested(immediate);
        pageSwitcher.ClosePage(false);
    }

    protected override void Created()
    {
        foreach (var menu in menus) menu.toggle.WhenTurnedOn(() => OnTabChosen(menu.pageType));
    }

    protected override void Enabled()
    {
        // Changes made while the page was disabled were not heard, so the statistics are brought
        // up to date first.
        UpdateStatusDetail();
        EquipmentMenuUI.onCharacterEquipmentDataChanged += OnCharacterEquipmentDataChanged;
    }

    protected override void LateTick() => pageSwitcher.Update();

    protected override void Disabled()
    {
        // The event is static and would otherwise go on calling this page after it is disabled.
        EquipmentMenuUI.onCharacterEquipmentDataChanged -= OnCharacterEquipmentDataChanged;
        // Puts the toggles back on Equipment, the tab with which the next opening starts.
        foreach (var menu in menus) menu.toggle.SetSilently(menu.pageType == PageType.Equipment);
    }

    void OnTabChosen(PageType page)
    {
        if (stopIsOnCallback) return;
        MenuFeedback.Play(AudioType.Button);
        SelectPage(page, reset: false, immediate: false);
    }

    public sealed class MenuContent
    {
        public PageType pageType;
        public Toggle toggle = null!;
        public Page page = null!;
    }
}
