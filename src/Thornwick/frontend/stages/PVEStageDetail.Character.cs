/*
 * Holds the character side of the stage detail screen: who is chosen, with which skills, and how
 * that is drawn. The chosen id is static, so other screens can read it without this one, while the
 * loadout and skills belong to the instance. GetCharacterInventoryItemID fills in and checks the
 * id. SelectCharacter takes a loadout, from the server or from the selection screen, then updates
 * the id, the skills, the display and the stored preference.
 */
using Thornwick.Data;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

public sealed partial class PVEStageDetail
{
    public Text characterNameText = null!;
    public Image characterImage = null!;
    public Button? selectCharacterButton, equipmentButton;
    public SkillDisplay[] skillDisplays = [];
    public Sprite? noElementSprite, fireSprite, lightningSprite, waterSprite;

    CharacterEquipmentData equipData;
    CharacterUpgradeState? upgradeState;
    SkillItem?[] skills = [];

    public static event Action<uint>? onCharacterInventoryItemIDUpdate;

    public static uint? characterInventoryItemID
    {
        get;
        set
        {
            // Setting the same id again raises no event. Setting null, as ForgetCharacter does, is
            // stored without one, so listeners receive real ids alone.
            if (field == value) return;

            field = value;
            if (value is { } id) onCharacterInventoryItemIDUpdate?.Invoke(id);
        }
    }

    /// <summary>
    /// Server and user are part of the key, so accounts that share a device remember their
    /// characters separately.
    /// </summary>
    static string characterKey =>
        $"PveGame.CharacterInventoryItemID #{SigninPrefs.GetServerIdentifier()}#{TwkNetworking.Auth.userID}#";

    /// <summary>The chosen character, else the remembered one, else the first owned; 0 without any.</summary>
    public static uint? GetCharacterInventoryItemID()
    {
        uint fallback = OwnedCharacters.All().FirstOrDefault().id;
        // The preference is read when no id is set yet, with the first owned character as its
        // default.
        characterInventoryItemID ??= (uint)Preferences.GetInt(characterKey, (int)fallback);
        // Replaces an id that is no longer owned. If 42 was remembered but 7 and 9 are owned, in
        // that order, the result is 7.
        if (OwnedCharacters.Find(characterInventoryItemID) == null) characterInventoryItemID = fallback;
        return characterInventoryItemID;
    }

    /// <summary>The next account to sign in must not inherit the choice.</summary>
    internal static void ForgetCharacter() => characterInventoryItemID = null;

    public void SelectCharacter(CharacterEquipmentData equipData, CharacterUpgradeState? upgradeState)
    {
        (this.equipData, this.upgradeState) = (equipData, upgradeState);
        // Listeners of the update event run here, before the skills and the display have changed.
        characterInventoryItemID = equipData.characterInventoryItemID;
        var attribute = TwkNetworking.Inventory.CalculateCharacterAttribute(equipData, upgradeState);
        // Needs equipData to be set already, since SkillIn reads it. There is one entry per
        // display: with 2 open slots and 3 displays, slots 0 and 1 are looked up and slot 2 is
        // null. Without an attribute the comparison is false and the slots are null.
        skills = [.. skillDisplays.Select((_, slot) => slot < attribute?.skillSlot ? SkillIn(slot) : null)];
        RefreshCharacter();
        Preferences.SetInt(characterKey, (int)equipData.characterInventoryItemID);
    }

    static void OpenEquipment()
    {
        // Both statics are set before the panel opens: where its back button leads, and whose
        // equipment it shows.
        EquipmentMenuUI.overrideCharacterEditBackPanelType = MainMenuPanelType.PVEStageDetail;
        EquipmentMenuUI.characterInventoryItemIdOnShow = GetCharacterInventoryItemID();
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Equipment);
    }

    /// <summary>
    /// A pick comes back through SelectCharacter, the same path that a fetched loadout takes.
    /// </summary>
    void ChooseCharacter() =>
        SelectCharacterUI.instance?.Show(OwnedCharacters.All(), equipData, upgradeState, SelectCharacter);

    SkillItem? SkillIn(int slot)
    {
        // Slots count from 0, and from 2 upwards they give the third skill.
        uint? id = slot switch
        {
            0 => equipData.skill1InventoryItemID,
            1 => equipData.skill2InventoryItemID,
            _ => equipData.skill3InventoryItemID,
        };
        // The loadout names inventory entries, not items, so the entry is found first and its item
        // ID then leads to the skill.
        return TwkNetworking.Inventory.GetInventoryItemData(id) is { } entry
            ? GameItemDatabase.instance.GetItemByID<SkillItem>(entry.itemID)
            : null;
    }

    void RefreshCharacter()
    {
        // Before the first SelectCharacter the skills are empty, so Zip yields nothing and the
        // displays stay untouched.
        foreach (var (skill, display) in skills.Zip(skillDisplays))
        {
            display.skillNameText.text = skill?.itemName ?? TwkMessage.None;
            Show(display.skillBackgroundImage, skill != null);
            display.skillBackgroundImage.sprite = skill?.elementalType switch
            {
                ElementalType.Water => waterSprite,
                ElementalType.Fire => fireSprite,
                ElementalType.Lightning => lightningSprite,
                _ => noElementSprite,
            };
        }

        // Reads the id without going through GetCharacterInventoryItemID, so that drawing does not
        // change the choice. If the character is not found, the old name and image remain.
        if (OwnedCharacters.Find(characterInventoryItemID) is not { } character) return;

        Draw(characterImage, SpriteOf(character.gameStageDetailCharacterImage));
        characterNameText.text = character.itemName;
    }

    public sealed class SkillDisplay
    {
        public Text skillNameText = null!;
        public Image skillBackgroundImage = null!;
    }
}
