/*
 * Sets which skill slots are visible each time it is enabled, from the skillSlot count in the
 * character's attributes. It also listens to each slot's event, so that a card taken from one slot
 * by another is redrawn in both.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Shows as many skill slots as the edited character has, and keeps them in step.</summary>
public sealed class SkillSelectorUI : Behaviour
{
    public SkillSelectorComponent slot1 = null!, slot2 = null!, slot3 = null!;

    public IReadOnlyList<SkillSelectorComponent> components { get; private set; } = [];

    public void OnVerifyCharacterEquipmentData()
    {
        foreach (var slot in components) slot.Refresh();
    }

    protected override void Created()
    {
        components = FindAllInChildren<SkillSelectorComponent>();
        foreach (var slot in components) slot.onVerifyCharacterEquipmentData += OnVerifyCharacterEquipmentData;
    }

    protected override void Enabled()
    {
        // Without attributes the slots stay as they were. A count of 2 shows slot1 and slot2 and
        // hides slot3.
        if (EquipmentMenuUI.CalculateCharacterAttribute() is not { skillSlot: var count }) return;
        (slot1.entity.isActive, slot2.entity.isActive, slot3.entity.isActive) = (count > 0, count > 1, count > 2);
    }
}
