/*
 * Keeps four lists of handles: unit and mounting effects, for preparation and for execution. A
 * spawn method reads its group from the ability that the caster has set up at that moment and adds
 * a handle for each effect. The matching despawn method works from the list alone, so it ends the
 * right effects even if the ability has changed since. Spawning twice before a despawn adds a
 * second set, and one despawn then ends both.
 */
namespace Thornwick;

/// <summary>Shows the effects of the skill being cast. Animation events start and end each group.</summary>
public sealed class CastingVfxManager : Behaviour
{
    /// <summary>
    /// Handles and not effects: if an effect has already gone back to its pool, its number finds
    /// nothing. Eight is the starting capacity, not a limit.
    /// </summary>
    readonly List<UnitVfxController> castPreparationVfxController = new(8), castExecutionVfxController = new(8);
    readonly List<UnitMountingVfxController> castPreparationMountingVfxController = new(8);
    readonly List<UnitMountingVfxController> castExecutionMountingVfxController = new(8);
    IUnit? unit;
    IPlayerAbilityCaster? caster;

    /// <summary>
    /// Null when the caster is missing or gone; the group is then null as well, and nothing is
    /// spawned.
    /// </summary>
    PlayerAbilitySetup? setup => caster.OrNull()?.abilityToCastSetup;

    public void SpawnCastPreparationVFX() => Spawn(setup?.castPreparationVfxs, castPreparationVfxController);

    public void SpawnCastPreparationMountingVFX() =>
        Spawn(setup?.castPreparationMountingVfxs, castPreparationMountingVfxController);

    public void SpawnCastExecutionVFX() => Spawn(setup?.castExecutionVfxs, castExecutionVfxController);

    public void SpawnCastExecutionMountingVFX() =>
        Spawn(setup?.castExecutionMountingVfxs, castExecutionMountingVfxController);

    public void DespawnCastPreparationVFX(bool immediate) => Despawn(castPreparationVfxController, immediate);

    public void DespawnCastPreparationMountingVFX(bool immediate) =>
        Despawn(castPreparationMountingVfxController, immediate);

    public void DespawnCastExecutionVFX(bool immediate) => Despawn(castExecutionVfxController, immediate);

    public void DespawnCastExecutionMountingVFX(bool immediate) =>
        Despawn(castExecutionMountingVfxController, immediate);

    protected override void Created() =>
        (unit, caster) = (FindInParents<IUnit>(), FindInParents<IPlayerAbilityCaster>());

    // A failed spawn keeps its -1 as a handle, which later deactivates nothing.
    static void SpawnVfx(IUnit unit, UnitVfx vfx, List<UnitVfxController> controllers) =>
        controllers.Add(new((uint)vfx.Spawn(unit)));

    /// <summary>
    /// Without the mounting point on the unit, Spawn gives -1, and a handle is stored all the same.
    /// </summary>
    static void SpawnMountingVfx(IUnit unit, UnitMountingVfx vfx, List<UnitMountingVfxController> controllers) =>
        controllers.Add(new((uint)vfx.Spawn(unit)));

    /// <summary>
    /// The list is emptied even when the effects are still fading. A later immediate call therefore
    /// does not cut them short; it reaches only what was spawned since.
    /// </summary>
    static void Despawn(List<UnitVfxController> controllers, bool immediate)
    {
        foreach (var controller in controllers) controller.Deactivate(immediate);
        controllers.Clear();
    }

    /// <summary>
    /// A twin of the overload above, because the two handle structs share no interface.
    /// </summary>
    static void Despawn(List<UnitMountingVfxController> controllers, bool immediate)
    {
        foreach (var controller in controllers) controller.Deactivate(immediate);
        controllers.Clear();
    }

    // The character is the unit that the effects follow; one that casts always has it.
    void Spawn(IReadOnlyList<UnitVfx?>? group, List<UnitVfxController> controllers)
    {
        // With a null group the comparison is against null, which is false, so the loop never
        // starts.
        for (int i = 0; i < group?.Count; i++)
        {
            var vfx = group[i];
            if (vfx != null) SpawnVfx(unit!, vfx, controllers);
        }
    }

    void Spawn(IReadOnlyList<UnitMountingVfx?>? group, List<UnitMountingVfxController> controllers)
    {
        for (int i = 0; i < group?.Count; i++)
        {
            var vfx = group[i];
            // An empty slot in the group adds no handle.
            if (vfx != null) SpawnMountingVfx(unit!, vfx, controllers);
        }
    }
}
