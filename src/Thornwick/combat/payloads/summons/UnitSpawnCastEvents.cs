/*
 * Passes authored spawn settings from a mob's cast event to the caster's own Cast method, for one
 * unit or for several. Each event also hands its definition to the base class through ability, and
 * leaves the last argument of the cast null.
 */
namespace Thornwick;

/// <summary>Has a mob summon a unit.</summary>
public class CastUnitSpawnEvent : CastEvent
{
    public UnitSpawnCastingAbilityDef unitSpawnCastingAbilityDef = null!;
    public Vector3 spawnPositionOffset = Vector3.forward;
    public Vector3 spawnRotationAngleOffset;
    public string spawnAnimationOverride = "";

    protected override AbilityDef ability => unitSpawnCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(unitSpawnCastingAbilityDef, spawnPositionOffset, spawnRotationAngleOffset, spawnAnimationOverride,
            null);
}

/// <summary>Has a mob summon a ring of units.</summary>
public class CastMultipleUnitSpawnEvent : CastEvent
{
    public MultipleUnitSpawnCastingAbilityDef multipleUnitSpawnCastingAbilityDef = null!;
    public Vector3 spawnPositionOffset = Vector3.forward;
    public Vector3 spawnRotationAngleOffset;
    public Range spawnRadius = new(0, 2);
    public Range spawnCount = new(2, 3);
    public string spawnAnimationOverride = "";

    protected override AbilityDef ability => multipleUnitSpawnCastingAbilityDef;

    /// <summary>
    /// The count is drawn as a fraction and then rounded: with the default range a draw of 2.4 asks
    /// for 2 units and one of 2.6 asks for 3.
    /// </summary>
    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(multipleUnitSpawnCastingAbilityDef, spawnPositionOffset,
        spawnRotationAngleOffset, spawnRadius, Maths.RoundToInt(spawnCount.GetRandom()), spawnAnimationOverride, null);
}
