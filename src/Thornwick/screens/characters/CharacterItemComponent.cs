using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One character in the equipment screen's list.</summary>
public sealed class CharacterItemComponent : Behaviour
{
    public Button button = null!;
    public Image icon = null!;
    public Text characterText = null!;

    public CharacterEquipmentData equipmentData { get; set; }

    public void Init(CharacterEquipmentData equipmentData, Action<CharacterItemComponent>? onSelected)
    {
        this.equipmentData = equipmentData;
        if (Possessions.Find<CharacterItem>(equipmentData.characterInventoryItemID) is not { } character) return;

        characterText.text = character.itemName;
        icon.sprite = character.equipmentPageIcon.asset;
        button.SetAction(() =>
        {
            onSelected?.Invoke(this);
            MenuFeedback.Play(AudioType.Button);
        });
    }
}
