/*
 * Gathers the preset slots of a loadout, and ToData converts them one by one through the extension
 * method in TwkInventoryHelper. The slots are structs, so one left unset still yields an entry,
 * with a null itemID and level 0.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>A loadout that a stage imposes in place of the player's own.</summary>
public sealed class CustomPlayerSetup
{
    public CustomCharacterData character;
    public CustomSkillData skill1, skill2, skill3;
    public CustomWeaponData weapon;
    public CustomHeadData head;
    public CustomBodyData body;
    public CustomRingData ring1, ring2;

    public CustomPlayerSetupData ToData() => new()
    {
        character = character.ToData(),
        skill1 = skill1.ToData(),
        skill2 = skill2.ToData(),
        skill3 = skill3.ToData(),
        weapon = weapon.ToData(),
        head = head.ToData(),
        body = body.ToData(),
        ring1 = ring1.ToData(),
        ring2 = ring2.ToData(),
    };
}
