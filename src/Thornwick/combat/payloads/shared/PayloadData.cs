using ItemSystem;
using ZuGameClient;

namespace Thornwick;

/// <summary>
/// The values with which a payload's network object is created. Each cast gets an array of its own, since offline the
/// object keeps the very array that it was given.
/// </summary>
public static class PayloadData
{
    public static object[] Of(Item definition, IUnit? caster, IUnit? target, PlayerAbilityDef? skill) =>
        [definition.id, Combatants.IdOf(caster), Combatants.IdOf(target), SkillValue(skill)];

    /// <summary>The skill's id plus one, or 0 for none.</summary>
    public static uint SkillValue(PlayerAbilityDef? skill) => skill == null ? 0 : skill.id + 1;

    public static PlayerAbilityDef? SkillOf(uint value) =>
        value == 0 ? null : AbilityDatabase.instance.GetItemByID<PlayerAbilityDef>(value - 1);

    /// <summary>Creates a payload that is this peer's, in its caster's channel.</summary>
    public static void Instantiate(
        string assetID, Vector3 position, Quaternion rotation, IUnit caster, object[] data) =>
        GameNetworking.NetworkInstantiate(assetID, position, rotation, data, caster.GetNetworkObject().channelID);
}
