/*
 * Runs the equipment screen from choosing a character to saving its loadout. Show either fetches
 * the loadouts for the selection page or goes straight to one character, and SelectCharacter loads
 * the static loadout before opening the editor. Slots change that loadout in place and then call
 * MarkCharacterEquipmentDataDirty, whose event refreshes the preview and the statistics. Back
 * closes views above the editor first and saves on a later press, after which OnSaved decides
 * where to go. Disabling the screen clears the edit, saved or not.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Lets the player pick a character and edit its loadout. The edit stays here until Back stores it on the server.
/// </summary>
public sealed class EquipmentMenuUI : ZuUtility.Singleton<EquipmentMenuUI>
{
    const string ListKey = "GetCharacterEquipmentDatas", SaveKey = "SaveCharacter";

    /// <summary>The loadout being edited, changed in place by the slots; all zero while there is none.</summary>
    public static CharacterEquipmentData characterEquipmentData;

    public Button backButton = null!;
    public Page selectionPage = null!;
    public EquipmentCharacterEditorPage editorPage = null!;
    public CharacterPreviewUI? characterPreviewUI;

    readonly PageSwitcher pageSwitcher = new();

    public enum EquipmentMenuPage
    {
        CharacterSelection = 0,
        CharacterEditor = 1,
    }

    /// <summary>
    /// Static, so it outlives the screens that listen; they subscribe when enabled and must
    /// unsubscribe when disabled.
    /// </summary>
    public static event Action? onCharacterEquipmentDataChanged;

    /// <summary>Closes the views that are open above the editor.</summary>
    public event Action? onCharacterEditPageClosing;

    /// <summary>Makes the next showing go straight to that character's editor.</summary>
    public static uint? characterInventoryItemIdOnShow { get; set; }

    /// <summary>Where leaving the editor leads instead of the selection page.</summary>
    public static MainMenuPanelType? overrideCharacterEditBackPanelType { get; set; }

    public static CharacterUpgradeState? characterUpgradeState { get; set; }

    public EquipmentMenuPage currentPage { get; private set; }

    public static void MarkCharacterEquipmentDataDirty() => onCharacterEquipmentDataChanged?.Invoke();

    public static CharacterAttribute? CalculateCharacterAttribute() =>
        TwkNetworking.Inventory.CalculateCharacterAttribute(characterEquipmentData, characterUpgradeState);

    /// <summary>The callback says whether the screen may open.</summary>
    public void Show(Action<bool>? callback, bool resetCharacterPreviewRotation)
    {
        pageSwitcher.Reset();
        if (characterInventoryItemIdOnShow is { } character)
        {
            CharacterSelectorUI.selectedCharacterInventoryItemID = character;
            SelectCharacter(character, callback);
            // Cleared once the load has been requested, so it counts for one showing only. This
            // way in does not fill CharacterSelectorUI.datas.
            characterInventoryItemIdOnShow = null;
            return;
        }

        MenuFeedback.BeginWait(ListKey);
        // A false return is handled as a failed answer, so that the wait ends and the caller still
        // hears false.
        if (!TwkNetworking.Equipment.GetCharacterEquipmentDatas(Answered)) Answered(false, null);

        void Answered(bool success, CharacterEquipmentData[]? stored)
        {
            MenuFeedback.EndWait(ListKey);
            // The answer can arrive after the screen is gone. The wait has to end even then, but
            // the pages must not be touched and the callback is not called.
            if (isDestroyed) return;
            if (success)
            {
                // A character without a stored loadout still has to be listed, so the answer is
                // first matched against the characters owned.
                CharacterSelectorUI.datas = LoadoutsOfOwnedCharacters(stored ?? []);
                SelectPage(EquipmentMenuPage.CharacterSelection);
                if (resetCharacterPreviewRotation) characterPreviewUI.OrNull()?.ResetCharacterPreviewRotation();
            }

            callback?.Invoke(success);
        }
    }

    /// <summary>Loads a character and opens its editor.</summary>
    public void SelectCharacter(uint characterInventoryItemID, Action<bool>? callback) =>
        CharacterRequests.Load(characterInventoryItemID, (loadout, upgrades) =>
        {
            if (isDestroyed) return;
            (characterEquipmentData, characterUpgradeState) = (loadout, upgrades);
            // The loadout and upgrade state are set before the editor opens, because its
            // statistics are calculated from them.
            PreviewCharacter(loadout, resetRotation: false);
            SelectPage(EquipmentMenuPage.CharacterEditor);
            callback?.Invoke(true);
        }, onFailed: () => callback?.Invoke(false));

    /// <summary>Only previews the character.</summary>
    public void SelectCharacter(CharacterEquipmentData characterEquipmentData) =>
        PreviewCharacter(characterEquipmentData, resetRotation: false);

    public void PreviewCharacter(CharacterEquipmentData loadout, bool resetRotation)
    {
        if (characterPreviewUI == null) return;
        characterPreviewUI.RefreshCharacterPreview(loadout);
        if (resetRotation) characterPreviewUI.ResetCharacterPreviewRotation();
    }

    public void SelectPage(EquipmentMenuPage page)
    {
        currentPage = page;
        pageSwitcher.OpenPage(GetTargetPage(page), false);
    }

    public Page GetTargetPage(EquipmentMenuPage page) =>
        page == EquipmentMenuPage.CharacterSelection ? selectionPage : editorPage;

    /// <summary>
    /// Goes back one step per press. The selection page leads to the main menu; the editor first
    /// closes the views above it, and only with none open does it save.
    /// </summary>
    public void Back()
    {
        if (currentPage != EquipmentMenuPage.CharacterEditor)
        {
            MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Menu);
            characterPreviewUI.OrNull()?.Close();
        }
        else if (onCharacterEditPageClosing is { } closeViews)
        {
            closeViews();
            // Forgetting the listeners lets the next press reach the save. A view that opens again
            // must subscribe again.
            onCharacterEditPageClosing = null;
        }
        else
        {
            MenuFeedback.BeginWait(SaveKey);
            // When the request is refused at once, OnSaved is not relied on to end the wait, and
            // the editor stays open.
            if (!TwkNetworking.Equipment.SetCharacterEquipmentData(characterEquipmentData, OnSaved))
                MenuFeedback.EndWait(SaveKey);
        }
    }

    public void OnCharacterEquipmentDataChanged() => PreviewCharacter(characterEquipmentData, resetRotation: false);

    protected override void Created()
    {
        base.Created();
        backButton.onClick.Add(Back);
    }

    protected override void Enabled() => onCharacterEquipmentDataChanged += OnCharacterEquipmentDataChanged;

    protected override void LateTick() => pageSwitcher.Update();

    protected override void Disabled()
    {
        // The loadout, upgrade state and way back are static and would otherwise carry over to the
        // next showing.
        onCharacterEquipmentDataChanged -= OnCharacterEquipmentDataChanged;
        (characterEquipmentData, characterUpgradeState, overrideCharacterEditBackPanelType) = (default, null, null);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // Kept through Disabled, so a character chosen while the screen is hidden still counts
        // when it is shown.
        characterInventoryItemIdOnShow = null;
    }

    /// <summary>
    /// Gives one loadout per owned character, in inventory order. Array.Find returns an all-zero
    /// loadout when nothing matches, so character 7 without a stored one is listed with ID 7 and
    /// empty slots. Stored loadouts of characters that are not owned drop out.
    /// </summary>
    static CharacterEquipmentData[] LoadoutsOfOwnedCharacters(CharacterEquipmentData[] stored) =>
    [
        .. TwkNetworking.Inventory.items.Holding<CharacterItem>().Select(character =>
            Array.Find(stored, loadout => loadout.characterInventoryItemID == character.id) with
            {
                characterInventoryItemID = character.id,
            }),
    ];

    void OnSaved(bool success)
    {
        MenuFeedback.EndWait(SaveKey);
        if (isDestroyed) return;
        // A failed save does not keep the player in the editor: the message is shown and the steps
        // below still run.
        if (!success) MenuFeedback.ShowFailure(TwkMessage.ToMessage("The Equipment Could Not Be Saved"));

        if (overrideCharacterEditBackPanelType is { } panel)
        {
            MainMenuManager.instance!.OpenPanel(panel);
            overrideCharacterEditBackPanelType = null;
            return;
        }

        var listed = CharacterSelectorUI.datas ?? [];
        // Gives -1 when the character is not listed, as when the editor was opened directly and no
        // list was ever fetched.
        int index = Array.FindIndex(
            listed, loadout => loadout.characterInventoryItemID == characterEquipmentData.characterInventoryItemID);
        // The list holds copies, so a saved loadout has to be written back or the selection page
        // would still have the old one. After a failure the old copy stays.
        if (success && index >= 0) listed[index] = characterEquipmentData;
        SelectPage(EquipmentMenuPage.CharacterSelection);
    }
}
