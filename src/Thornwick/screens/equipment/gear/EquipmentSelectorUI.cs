using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Keeps the equipment slots in step when one takes an item from another.</summary>
public sealed class EquipmentSelectorUI : Behaviour
{
    public IReadOnlyList<EquipmentSelectorComponent> components { get; private set; } = [];

    public void OnVerifyCharacterEquipmentData()
    {
        foreach (var slot in components) slot.Refresh();
    }

    protected override void Created()
    {
        components = FindAllInChildren<EquipmentSelectorComponent>();
        foreach (var slot in components) slot.onVerifyCharacterEquipmentData += OnVerifyCharacterEquipmentData;
    }
}
