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

        // Entries are pooled: one for a character that the cache lacks shows nothing of the one before it.
        var character = Possessions.Find<CharacterItem>(equipmentData.characterInventoryItemID);
        characterText.text = character?.itemName ?? "";
        icon.sprite = character?.equipmentPageIcon.asset;
        button.onClick.Clear();
        if (character == null) return;

        button.onClick.Add(() =>
        {
            onSelected?.Invoke(this);
            MenuFeedback.Play(AudioType.Button);
        });
    }
}
