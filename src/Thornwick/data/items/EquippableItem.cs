using System.Text;
using AssetBundles;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Something that a character wears or carries, and who may do so.</summary>
public class EquippableItem : NonConsumableItem
{
    static readonly string notFulfilledColorHex = Color.red.ToHex();

    public BundleSpriteAssetReferenceProxy equipmentPageIcon = new();

    /// <summary>Counted from 0, like the level of a character; screens add 1.</summary>
    public uint requiredLevel;

    /// <summary>Empty for any character.</summary>
    public List<CharacterItem> requiredCharacters = [];

    /// <summary>A term to show in place of the characters' names.</summary>
    public string requiredCharactersTextOverride = "";

    /// <summary>The level counts only when strict.</summary>
    public virtual bool IsRequirementFulfilled(CharacterItem? character, uint level, bool strict) =>
        (!strict || level >= requiredLevel) && Suits(character);

    public bool IsRequirementFulfilled(TwkInventoryItemData? characterInventory, bool strict) =>
        characterInventory is { } owned && IsRequirementFulfilled(CharacterOf(owned), owned.level, strict);

    /// <summary>A line for each requirement. When checked, those that are not met are red.</summary>
    public virtual string GetRequirementDescription(CharacterItem? character, uint level, bool checkForRequirement)
    {
        var text = new StringBuilder();
        if (requiredLevel > 0)
            AppendLine(text, $"{TwkMessage.RequiredLevel} {requiredLevel + 1}", ColorFor(level >= requiredLevel));

        if (requiredCharacters.Count > 0)
        {
            string names = requiredCharactersTextOverride != ""
                ? Localization.Translate(requiredCharactersTextOverride)
                : string.Join('/', requiredCharacters.Select(each => each.itemName));
            AppendLine(text, $"{TwkMessage.Require} {names}", ColorFor(Suits(character)));
        }
        return text.ToString();

        string? ColorFor(bool isMet) => checkForRequirement && !isMet ? notFulfilledColorHex : null;
    }

    public string GetRequirementDescription(TwkInventoryItemData? characterInventory)
    {
        if (characterInventory is not { } owned) return GetRequirementDescription();

        var character = CharacterOf(owned);
        return GetRequirementDescription(character, owned.level, checkForRequirement: character != null);
    }

    public string GetRequirementDescription() => GetRequirementDescription(null, 0, checkForRequirement: false);

    public static void AppendLine(StringBuilder builder, string text, string? colorHex) =>
        builder.Append(string.IsNullOrEmpty(colorHex) ? text : $"<color={colorHex}>{text}</color>").Append('\n');

    static CharacterItem? CharacterOf(TwkInventoryItemData owned) =>
        GameItemDatabase.instance.GetItemByID<CharacterItem>(owned.itemID);

    bool Suits(CharacterItem? character) =>
        requiredCharacters.Count == 0 || (character != null && requiredCharacters.Contains(character));
}
