/*
 * Lists the elements for SkillItem.elementalType, which starts as None, the zero value.
 */
namespace Thornwick;

public enum ElementalType
{
    None,
    Water,
    Fire,
    Lightning,
}
