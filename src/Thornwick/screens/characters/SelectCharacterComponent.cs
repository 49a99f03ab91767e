using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One character of the chooser; grey unless it is the chosen one.</summary>
public sealed class SelectCharacterComponent : Behaviour
{
    public ImageEx characterImage = null!;
    public Button selectButton = null!;

    public TwkInventoryItemData characterInventoryItemData { get; private set; }
    public CharacterItem? characterItem { get; private set; }
    /// <summary>Never set: the chooser shows its choice by greying the others.</summary>
    public bool isSelected { get; }

    public void Setup(
        TwkInventoryItemData characterInventoryItemData, bool isSelected, Action<TwkInventoryItemData>? selectCallback)
    {
        this.characterInventoryItemData = characterInventoryItemData;
        characterItem = Possessions.ItemOf<CharacterItem>(characterInventoryItemData);
        characterImage.sprite = characterItem?.playerStatusIcon.asset;
        SetSelected(isSelected);
        selectButton.SetAction(() => selectCallback?.Invoke(characterInventoryItemData));
    }

    public void SetSelected(bool value) => characterImage.grayscale = value ? 0 : 1;
}
