/*
 * Shows one entry's next step, asks the player and sends the purchase. UpdateItem fills or empties
 * the panel, and SetupData draws an entry, with upgradeType choosing between a level and a limit
 * break. A button leads through MenuFeedback.Ask to Upgrade, and the answer arrives in OnUpgraded,
 * which redraws the panel and then tells the subscribers of onUpgradeSucceed.
 */
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows what an item's next level or limit break changes and costs, and buys it.</summary>
public sealed class UpgradePanelUpgradeDetail : UpgradePanelBaseDetail
{
    const string UpgradeKey = "UpgradeItem";

    public Text levelText = null!, descText = null!;
    public Transform starsParent = null!;
    public Button upgradeButton = null!, limitBreakButton = null!;

    /// <summary>A card for skills and a cell for everything else.</summary>
    public BaseInventoryDataComponent[] itemComponent = [];

    /// <summary>The entry shown, or none.</summary>
    public EquipmentData? data { get; private set; }
    public InventoryItemUpgradeType upgradeType { get; private set; }

    public void SetUpgradeType(InventoryItemUpgradeType type)
    {
        upgradeType = type;
        // Texts, price and buttons all depend on the type, so an entry on show is drawn again.
        if (data != null) SetupData(data);
    }

    public override void UpdateItem(BaseInventoryDataComponent? component)
    {
        base.UpdateItem(component);
        InitItem(component);
        if (component.OrNull()?.data is EquipmentData entry)
        {
            SetupData(entry);
            return;
        }

        // Reached with no component, and also with one whose data is not EquipmentData; the latter
        // keeps its name and widget.
        data = null;
        (levelText.text, descText.text) = ("Lv --/--", "");
        UpdateStars(-1);
        upgradeButton.interactable = limitBreakButton.interactable = false;
        Clear();
    }

    public void InitItem(BaseInventoryDataComponent? component)
    {
        // Card and cell take turns, so both are hidden before one is chosen.
        foreach (var widget in itemComponent) widget.entity.isActive = false;
        if (component == null) return;

        if (component.data?.gameItem is SkillItem)
        {
            // First throws on an empty sequence, so itemComponent must hold a Card, and for other
            // items an InventoryDataComponent.
            var card = itemComponent.OfType<Card>().First();
            card.entity.isActive = true;
            card.Init(component.data, null);
            card.ShowFront(showName: false);
        }
        else
        {
            var cell = itemComponent.OfType<InventoryDataComponent>().First();
            cell.entity.isActive = true;
            cell.Copy(component, null);
        }
    }

    public void SetupData(EquipmentData data)
    {
        bool isBreak = upgradeType == InventoryItemUpgradeType.LimitBreak;
        // Levels count from 0 but are shown from 1: level 0 with a maximum of 9 reads Lv 1/10.
        levelText.text = $"Lv {data.GetLevel() + 1}/{data.GetMaxLevel() + 1}";
        // The text describes the next step while one is left, and the item itself once the maximum
        // is reached.
        descText.text = isBreak && data.GetLimitBreakLevel() < data.GetMaxLimitBreakLevel() ? data.GetLimitBreakDesc()
            : !isBreak && data.GetLevel() < data.GetMaxLevel() ? data.GetUpgradeDesc()
            : data.GetDesc();
        UpdateStars((int)data.GetRate());

        // Either call fills the same price and goods, which are used below even when there is no
        // next step.
        bool hasNextStep = isBreak
            ? data.CanBeLimitBroken(data.GetLimitBreakLevel(), out var price, out var goods)
            : data.CanBeUpgraded(data.GetLevel(), out price, out goods);
        (isBreak ? limitBreakButton : upgradeButton).interactable =
            hasNextStep && TwkNetworking.Inventory.IsAffordable(price, goods, null);
        (upgradeButton.entity.isActive, limitBreakButton.entity.isActive) = (!isBreak, isBreak);
        // Null goods become an empty list, which leaves no rows.
        UpdateRequiremment(goods);

        string cost = UIHelper.GetRichText(price, null, " ", null);
        costText.text = string.IsNullOrWhiteSpace(cost) ? "------" : cost;
        // After an upgrade this replaces the old entry, so the next purchase and any change of
        // type start from the new one.
        this.data = data;
    }

    public void UpdateStars(int rate) => starsParent.ShowStars(rate);

    /// <summary>
    /// The type comes from the button pressed and hides the property of the same name.
    /// </summary>
    public void Upgrade(InventoryItemUpgradeType upgradeType)
    {
        if (data is not { inventoryItemId: var id }) return;

        // The wait ends in one of two places: below if the request was not sent, or in OnUpgraded
        // once it is answered.
        MenuFeedback.BeginWait(UpgradeKey);
        // The answer names the item asked for, even if the detail has been emptied meanwhile.
        if (!TwkNetworking.Inventory.UpgradeInventoryItem(id, upgradeType, result => OnUpgraded(id, result)))
            MenuFeedback.EndWait(UpgradeKey);
    }

    public override void Reset()
    {
        UpdateItem(null);
        // Drops every subscriber, so whoever listens has to subscribe again after the panel was
        // hidden.
        onUpgradeSucceed = null;
    }

    protected override void Created()
    {
        // Ends in this class's UpdateItem(null), so the panel starts empty.
        base.Created();
        upgradeButton.onClick.Add(() => MenuFeedback.Ask(TwkMessage.Confirm,
            TwkMessage.DoYouWantToUpgradeThisItemQuestion, () => Upgrade(InventoryItemUpgradeType.Normal)));
        limitBreakButton.onClick.Add(() => MenuFeedback.Ask(TwkMessage.Confirm,
            TwkMessage.DoYouWantToBreakTheLimitOfThisItemQuestion, () => Upgrade(InventoryItemUpgradeType.LimitBreak)));
    }

    protected override void Disabled() => Reset();

    void OnUpgraded(uint inventoryItemID, UpgradeResult result)
    {
        // Comes before the result is checked, so that a refusal ends the wait too.
        MenuFeedback.EndWait(UpgradeKey);
        if (result != UpgradeResult.Success)
        {
            MenuFeedback.ShowError(TwkMessage.ToMessage(result));
            return;
        }

        // Read again from the cached inventory by the id asked for; if the record is gone, the
        // panel stays as it was.
        if (Possessions.Entry(inventoryItemID) is { } upgraded) SetupData(upgraded);
        // UpgradeEquipmentGrid answers by rebuilding its list with this item selected.
        onUpgradeSucceed?.Invoke(inventoryItemID);
        MenuFeedback.Play(AudioType.ClaimReward);
    }
}
