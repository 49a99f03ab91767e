namespace Thornwick.UI;

/// <summary>A place for a skill card.</summary>
public enum SkillSlot
{
    Slot1,
    Slot2,
    Slot3,
}
