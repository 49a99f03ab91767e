/*
 * Fills the one shared UISettingDocument with icons, card art and the list of languages, all from
 * the constructor.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The document of shared sprites and languages. The main menu fills in its daily pop-up.</summary>
public sealed class UiSettings : IContentModule
{
    /// <summary>
    /// Making the module is enough: the result lives in the document, not in this object.
    /// </summary>
    public UiSettings(ContentSet content)
    {
        var ui = content.Use<Ui>();
        var plain = CardArt.Background("Plain", Theme.control);
        var document = content.Singleton<UISettingDocument>();
        document.goldSprite = ui.icons.gold;
        document.diamondSprite = ui.icons.diamond;
        // The rarity's number is the index here and in Theme.rarities below, so both need an entry
        // at the number of every rarity.
        document.itemFrames = ByRarity(rarity => ui.shapes.frames[(int)rarity]);
        document.cardBackImages = ByRarity(rarity => CardArt.Back($"{rarity}", Theme.rarities[(int)rarity]));
        document.cardFrontFrames = ByRarity(rarity => CardArt.Frame($"{rarity}", Theme.rarities[(int)rarity]));
        document.noneCarkBackImage = CardArt.Back("Empty", Theme.control);
        document.cardNormalBgImage = plain;
        document.cardAtkBgImage = CardArt.Background("Attack", Color.Hex(0xB8503A));
        document.cardDefBgImage = CardArt.Background("Defence", Color.Hex(0x2F7FB0));
        document.cardHealBgImage = CardArt.Background("Healing", Palette.briar);
        document.defaultMaterialCardImage = CardArt.Rays();
        // Each language is named in itself, so that players can find theirs whatever is showing.
        document.supportedLanguages = [new("English", Language.English), new("Español", Language.Spanish)];
    }

    /// <summary>
    /// Calls spriteOf once for each member of Rarity, so a new rarity gets its entries without a
    /// change here.
    /// </summary>
    static RarityUISetting[] ByRarity(Func<Rarity, Sprite> spriteOf) =>
        [.. Enum.GetValues<Rarity>().Select(rarity => new RarityUISetting(rarity, spriteOf(rarity)))];
}
