/*
 * Lists the kinds for SkillItem.skillType, which starts as Normal, the zero value.
 */
namespace Thornwick;

public enum SkillType
{
    Normal,
    Attack,
    Defense,
    Healing,
}
