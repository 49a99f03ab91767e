using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A card's number, with its name and icon once it is owned.</summary>
public sealed class SkillInventoryDataComponent : BaseInventoryDataComponent
{
    public Text nameText = null!, numberText = null!;

    public static bool IsOwned(BaseInventoryData? data) => data is EquipmentData { itemData: not null };

    public override void Init(BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        base.Init(data, onButtonPressed);
        nameText.text = IsOwned(data) ? data!.GetName() : TwkMessage.ToMessage("Unknown");
        numberText.text = (data?.gameItem as SkillItem)?.cardIndex ?? "---";
        button.OrNull()?.enabled = IsOwned(data);
    }

    /// <summary>An unknown card must not keep the icon of the one shown before it.</summary>
    public override void SetupIcon(BaseInventoryData? data) =>
        ShowIcon((IsOwned(data) ? data!.GetIcon() : null) ?? defaultIconSprite);

    public bool CanEquip() => data != null && !data.IsEquipped();
}
