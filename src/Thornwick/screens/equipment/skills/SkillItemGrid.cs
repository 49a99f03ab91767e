/*
 * Lets the player pick a card for one skill slot: Show lists the cards, and the detail panel's
 * equip event reports the choice to the caller's callback. RefreshData builds a list of owned
 * cards and one of all skills, and the toggle switches the base grid between them. Selecting a
 * card, by a press or through the focus during a refresh, opens its detail for currentSkillSlot,
 * so the slot has to be set before a refresh. Close also detaches the callback, while Back just
 * hides the grid.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The cards that can go into a skill slot or, on request, every card of the game.</summary>
public class SkillItemGrid : BaseInventoryItemGrid
{
    public Entity? detailPanel;
    public Toggle showOwnedToggle = null!;
    public Button backButton = null!;

    readonly List<BaseInventoryData> allSkills = [], ownedSkills = [];
    EquipmentMenuUI? equipmentMenu;
    SkillSlot currentSkillSlot;
    Action<bool, BaseInventoryDataComponent?>? onEquipped;

    /// <summary>Set only while the grid is open.</summary>
    public static SkillItemGrid? instance { get; private set; }

    public void Show(
        SkillSlot slot, Action<bool, BaseInventoryDataComponent?>? onEquipped, uint? characterInventoryItemID)
    {
        // Hidden first, because the refresh below opens it again if the slot's card is found and
        // selected.
        detailPanel.OrNull()?.isActive = false;
        (itemFilter, itemSorter) = (null, sortPopup.CreateDefaultItemSorter(InventoryCategoryType.Skill));
        currentSkillSlot = slot;
        RefreshData(characterInventoryItemID);
        ShowOwnedSkill();
        entity.isActive = true;
        ReportEquippingTo(onEquipped);
    }

    /// <summary>
    /// Without a character id no requirement is checked. The owned list is filled first, since the
    /// full list takes entries from it.
    /// </summary>
    public virtual void RefreshData(uint? characterInventoryItemID)
    {
        ownedSkills.Clear();
        ownedSkills.AddRange(TwkNetworking.Inventory.items.Holding<SkillItem>().ToEntries().Where(entry =>
            characterInventoryItemID is not { } character
                || entry.IsEquipRequirementFufilled(character, strict: false)));
        allSkills.Clear();
        // One entry per skill: the first match among the owned cards, or a new EquipmentData if
        // the skill is unavailable or has no match. Two copies of a card are two entries in
        // ownedSkills but one here.
        allSkills.AddRange(GameItemDatabase.instance.GetItemsOfType<SkillItem>().Select(skill =>
            ownedSkills.Find(owned => skill.available && owned.gameItem == skill) ?? new EquipmentData(skill)));
    }

    /// <summary>Opens on the page of the card that is in the slot.</summary>
    public void ShowOwnedSkill()
    {
        // Set silently, as the toggle's handler would clear the focus and play the button sound.
        showOwnedToggle.SetSilently(true);
        RefreshGrid(ownedSkills, ownedSkills.WithID(SkillSelectorComponent.CardIn(currentSkillSlot)));
    }

    public void ShowOwnedSkill(bool isOn)
    {
        // With the focus cleared, -1 keeps the page number, clamped to the new list: at 8 per
        // page, page 3 becomes page 1 if five cards are owned.
        RefreshGrid(isOn ? ownedSkills : allSkills, page: -1, clearFocusedData: true);
        MenuFeedback.Play(AudioType.Button);
    }

    public override void UpdateSelectedItem(BaseInventoryDataComponent? item)
    {
        base.UpdateSelectedItem(item);
        if (item == null) return;

        detailPanel.OrNull()?.isActive = true;
        ((SkillInventoryItemDetail)inventoryItemDetail).Show(item, currentSkillSlot, allowEquipItem: true);
    }

    public override void ShowSortPopup() =>
        sortPopup.Show(InventoryCategoryType.Skill, OnSort, itemSorter, itemFilter, isSortOnly: true);

    public void Close()
    {
        Back();
        ReportEquippingTo(null);
    }

    public void Back() => entity.isActive = false;

    /// <summary>An equip callback that closes the grid.</summary>
    public void OnEquipped(bool isEquipped, BaseInventoryDataComponent? component) => Back();

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        base.OnAddListElement(elementInfo);
        (elementInfo.component as Card)?.ShowFront(showName: false);
    }

    protected override void Created()
    {
        base.Created();
        equipmentMenu = FindInParents<EquipmentMenuUI>();
        showOwnedToggle.onChanged.Add(ShowOwnedSkill);
        backButton.onClick.Add(Back);
    }

    protected override void Enabled()
    {
        base.Enabled();
        equipmentMenu?.onCharacterEditPageClosing += Close;
        instance = this;
    }

    protected override void Disabled()
    {
        base.Disabled();
        equipmentMenu?.onCharacterEditPageClosing -= Close;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void ReportEquippingTo(Action<bool, BaseInventoryDataComponent?>? listener)
    {
        // The old callback is removed before the field is overwritten; otherwise it would stay
        // attached, and a later choice would fill the earlier slot too.
        inventoryItemDetail.onEquipped -= onEquipped;
        inventoryItemDetail.onEquipped += onEquipped = listener;
    }
}
