using AssetBundles;

namespace Thornwick.UI;

/// <summary>The sprites that many screens share, the languages on offer and the daily pop-up's content.</summary>
[Document("Settings", "settings/uisettings", "UISetting", "Assets/Settings")]
public sealed class UISettingDocument : Document<UISettingDocument>
{
    public BundleTemplateReferenceProxy dailyPopupContent = new();
    public Sprite goldSprite = null!, diamondSprite = null!;
    public RarityUISetting[] itemFrames = [];

    /// <summary>Each needs at least one entry, and no rarity twice.</summary>
    public RarityUISetting[] cardBackImages = [], cardFrontFrames = [];

    /// <summary>The back of a card without data.</summary>
    public Sprite noneCarkBackImage = null!;

    public Sprite? cardItemBgImage;
    public Sprite cardNormalBgImage = null!, cardAtkBgImage = null!, cardDefBgImage = null!, cardHealBgImage = null!;

    /// <summary>For currencies, and for items without a card image of their own.</summary>
    public Sprite defaultMaterialCardImage = null!;

    public Sprite? goldCardIcon, silverCardIcon;
    public SupportedLanguage[] supportedLanguages = [];

    Dictionary<Rarity, Sprite> cardBackImagesDict = [], cardFrontFramesDict = [];

    public Sprite GetCardBackImage(Rarity rarity) =>
        cardBackImagesDict.GetValueOrDefault(rarity, cardBackImages[0].icon);

    public Sprite GetCardFrontFrame(Rarity rarity) =>
        cardFrontFramesDict.GetValueOrDefault(rarity, cardFrontFrames[0].icon);

    protected override void Loaded()
    {
        base.Loaded();
        cardBackImagesDict = cardBackImages.ToDictionary(entry => entry.rarity, entry => entry.icon);
        cardFrontFramesDict = cardFrontFrames.ToDictionary(entry => entry.rarity, entry => entry.icon);
    }
}
