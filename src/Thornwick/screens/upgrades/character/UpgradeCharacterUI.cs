/*
 * Brings together a character's loaded equipment and upgrade state, the tree that the manager
 * draws, and the price of the selected node. Prepare or SelectCharacter starts a load, whose
 * answer fills the texts and the tree. Drawing the tree selects a node, and the manager's event
 * leads to OnNodeSelected, which shows the price and, if the node can be bought, the button.
 * LevelUp asks for confirmation, Upgrade sends the purchase, and a success redraws everything from
 * the returned state. The inherited list shows the material costs.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows a character's upgrade tree and statistics, and buys the tree's nodes.</summary>
public sealed class UpgradeCharacterUI : ListView<ConsumableItemRequirementAmount, ConsumableItemRequirementComponent>
{
    /// <summary>
    /// BeginWait and EndWait must be given the same key, or the wait would not be ended.
    /// </summary>
    const string UpgradeKey = "UpgradeCharacter";

    public CharacterUpgradeGraphManager manager = null!;
    public Button backButton = null!, characterSelectionButton = null!, levelupButton = null!;
    public Image charImage = null!;
    public Text nameText = null!, levelText = null!, costText = null!;
    public CharacterStatsUI? statsUI;
    public Entity? materialRow;
    public Entity costParent = null!;

    /// <summary>Holds the price and the button that pays it.</summary>
    public Transform upgradeParent = null!;

    /// <summary>
    /// Kept from the last load, because the answer to a purchase brings only the new upgrade state,
    /// while the statistics need both.
    /// </summary>
    CharacterEquipmentData characterEquipmentData;

    public static UpgradeCharacterUI? instance { get; private set; }

    public CharacterUpgradeNodeUI? selectedNode { get; private set; }
    public uint? characterInventoryItemID { get; private set; }

    /// <summary>
    /// Server and user are part of the key, so each account remembers its own last character.
    /// </summary>
    public static string GetCharacterInventoryItemIdKey() =>
        $"Upgrade.CharacterInventoryItemID #{SigninPrefs.GetServerIdentifier()}#{TwkNetworking.Auth.userID}#";

    public static CharacterUpgradeGraph? GetCharacterUpgradeGraph(TwkInventoryItemData selectedCharacter) =>
        Possessions.ItemOf<CharacterItem>(selectedCharacter)?.characterUpgradeGraph;

    public static CharacterAttribute? CalculateCharacterAttribute(
        CharacterEquipmentData characterEquipmentData, CharacterUpgradeState? characterUpgradeState) =>
        TwkNetworking.Inventory.CalculateCharacterAttribute(characterEquipmentData, characterUpgradeState);

    /// <summary>Loads the character shown last or, when that is not owned, the first one that is.</summary>
    public void Prepare(Action<bool>? callback)
    {
        // The preference is read only while no id is held; later calls start from the character
        // chosen in this session.
        characterInventoryItemID ??= (uint)Preferences.GetInt(GetCharacterInventoryItemIdKey());
        if (Possessions.Find<CharacterItem>(characterInventoryItemID) == null)
            characterInventoryItemID = OwnedCharacters().FirstOrDefault().id;
        SelectCharacter(characterInventoryItemID.Value, callback);
    }

    public void SelectCharacter() =>
        SelectCharacterUI.instance?.Show(OwnedCharacters(), characterInventoryItemID ?? 0, SelectCharacter);

    public void SelectCharacter(uint characterInventoryItemID) => SelectCharacter(characterInventoryItemID, null);

    public void SelectCharacter(uint characterInventoryItemID, Action<bool>? callback)
    {
        // Hidden until the answer arrives, so that the button can't pay for a node of the previous
        // character in the meantime.
        upgradeParent.entity.isActive = false;
        var character = RecordOf(characterInventoryItemID);
        CharacterRequests.Load(character.id, (loadout, state) =>
        {
            // The answer may come after the screen is gone, when its widgets must no longer be
            // touched.
            if (isDestroyed) return;
            characterEquipmentData = loadout;
            charImage.sprite = Possessions.ItemOf<CharacterItem>(character)?.equipmentPageIcon.asset;
            UpdateGraph(character, loadout, state, resetScroll: true);
            this.characterInventoryItemID = characterInventoryItemID;
            // Saved only after a successful load, so a failed one leaves the remembered character
            // unchanged.
            Preferences.SetInt(GetCharacterInventoryItemIdKey(), (int)characterInventoryItemID);
            callback?.Invoke(true);
        }, onFailed: () => callback?.Invoke(false));
    }

    public void UpdateGraph(TwkInventoryItemData selectedCharacter, CharacterEquipmentData characterEquipmentData,
        CharacterUpgradeState characterUpgradeState, bool resetScroll)
    {
        // Drops the selection before the refresh removes its widget. It also keeps the button
        // hidden for a character without a tree, where the manager selects nothing.
        OnNodeSelected(null);
        UpdateCharacterData(selectedCharacter, characterEquipmentData, characterUpgradeState);
        // The null uid makes the manager choose the first node, which comes back through
        // OnNodeSelected and fills in the price.
        manager.Refresh(GetCharacterUpgradeGraph(selectedCharacter), characterUpgradeState, resetScroll, null);
    }

    public void UpdateCharacterData(TwkInventoryItemData selectedCharacter,
        CharacterEquipmentData characterEquipmentData, CharacterUpgradeState characterUpgradeState)
    {
        nameText.text = Possessions.ItemOf<CharacterItem>(selectedCharacter)?.itemName ?? "";
        // Levels are stored from zero, so a stored 0 reads "Lv 1".
        levelText.text = $"Lv {selectedCharacter.level + 1}";
        statsUI.OrNull()?.Refresh(CalculateCharacterAttribute(characterEquipmentData, characterUpgradeState));
    }

    public void OnNodeSelected(CharacterUpgradeNodeUI? node)
    {
        UpdateRequirement(node?.node);
        if (node != null) MenuFeedback.Play(AudioType.Button);
        selectedNode = node;
        // A null node compares as false, so the price and button are hidden for no selection as
        // well as for locked and owned nodes.
        upgradeParent.entity.isActive = node?.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.CanBeUpgraded;
    }

    public void UpdateRequirement(CharacterUpgradeNode? node)
    {
        // Without a node the currency price keeps its old text, which stays unseen because
        // OnNodeSelected hides the parent. The material list is refreshed in either case.
        if (node != null)
        {
            costParent.isActive = !node.currencyCost.IsZero();
            if (costParent.isActive) costText.text = UIHelper.GetRichText(node.currencyCost, null, " ", null);
        }

        var goods = Possessions.Requirements(node?.consumableItemCost);
        materialRow.OrNull()?.isActive = goods.Count > 0;
        Refresh(goods, resetScroll: false);
    }

    public void LevelUp()
    {
        // The character's record is taken when the question is put, but the node only once it is
        // confirmed, so the selection is checked again there.
        var character = RecordOf(characterInventoryItemID);
        MenuFeedback.Ask(TwkMessage.Upgrade, TwkMessage.AreYouSureQuestion, () =>
        {
            // The button shows only beside a node that can be bought.
            if (selectedNode != null) Upgrade(character, selectedNode.node);
        });
    }

    public void Upgrade(TwkInventoryItemData selectedCharacter, CharacterUpgradeNode node)
    {
        MenuFeedback.BeginWait(UpgradeKey);
        // False is taken to mean that no answer will come, so the wait ends here; otherwise
        // Answered ends it.
        if (!TwkNetworking.Inventory.UpgradeCharacter(selectedCharacter.id, node.uniqueIdentifier, Answered))
            MenuFeedback.EndWait(UpgradeKey);

        void Answered(UpgradeResult result, CharacterUpgradeState? state)
        {
            MenuFeedback.EndWait(UpgradeKey);
            // Any result other than this one and a success with a state only ends the wait.
            if (result == UpgradeResult.NotAffordable)
            {
                MenuFeedback.ShowFailure(TwkMessage.ToMessage(result));
                MenuFeedback.Play(AudioType.PopupOpen);
            }
            else if (result == UpgradeResult.Success && state != null && !isDestroyed)
            {
                // Read again by id, because selectedCharacter still holds the values from before
                // the purchase.
                UpdateCharacterData(RecordOf(characterInventoryItemID), characterEquipmentData, state);
                // Passing the bought node's uid keeps it selected. Its event runs OnNodeSelected
                // again, which now finds the node owned and hides the button.
                manager.Refresh(
                    GetCharacterUpgradeGraph(selectedCharacter), state, resetScroll: false, node.uniqueIdentifier);
                MenuFeedback.Play(AudioType.ClaimReward);
            }
        }
    }

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element);

    protected override void Created()
    {
        backButton.onClick.Add(() => MainMenuManager.instance!.ClosePopUpPanel());
        levelupButton.onClick.Add(LevelUp);
        characterSelectionButton.onClick.Add(SelectCharacter);
        manager.onNodeSelected += OnNodeSelected;
        instance = this;
    }

    protected override void Enabled() => upgradeParent.entity.isActive = false;

    protected override void Destroyed()
    {
        // A newer screen may already have registered itself, and its reference must survive the
        // end of this one.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    static List<TwkInventoryItemData> OwnedCharacters() => [.. TwkNetworking.Inventory.items.Holding<CharacterItem>()];

    /// <summary>
    /// An id that is null or not found gives the default record, so callers get a value in any
    /// case.
    /// </summary>
    static TwkInventoryItemData RecordOf(uint? inventoryItemID) =>
        TwkNetworking.Inventory.GetInventoryItemData(inventoryItemID) ?? default;
}
