/*
 * Shows the player what an aimed cast would hit: a mark on the ground for an area, and HUD marks
 * on the further targets of a multi-target ability. VisualizeAbilityCasting can be called
 * repeatedly while aiming, as it spawns a mark only when the setup changes and otherwise just
 * moves it. ResetAbilityCastingVisualization ends the display, and also runs before another setup
 * is shown. HUD marks are updated by comparing the new list of targets with the last one.
 */
using ObjectPooling;
using Thornwick.UI;

namespace Thornwick;

public partial class PlayerCharacterAbilityManager
{
    /// <summary>
    /// The first list is filled anew for each update, the second holds those of the update before;
    /// MarkExtraTargets swaps them, which saves allocating a list each time.
    /// </summary>
    List<IDamageReceiver> extraTargets = [], lastExtraTargets = [];
    /// <summary>
    /// The setup that the current mark was spawned for, or null while nothing is shown.
    /// </summary>
    PlayerAbilitySetup? visualizingAbilitySetup;

    /// <summary>The mark on the ground of the area that is being aimed.</summary>
    public SpellIndicator? activeSpellIndicator { get; private set; }

    public void VisualizeAbilityCasting(PlayerAbilitySetup setup, Ray castRay, IList<IDamageReceiver> targets)
    {
        if (visualizingAbilitySetup != setup)
        {
            ResetAbilityCastingVisualization();
            // Stays null if nothing is spawned or the object has no SpellIndicator; marks on extra
            // targets still work then.
            activeSpellIndicator = PoolManager.Spawn(setup.spellIndicator)?.Find<SpellIndicator>();
            visualizingAbilitySetup = setup;
        }

        if (activeSpellIndicator != null) UpdateSpellIndicator(activeSpellIndicator, setup, castRay, targets);
        UpdateMultiTargetIndicator(setup, targets);
    }

    public virtual void ResetAbilityCastingVisualization()
    {
        activeSpellIndicator.OrNull()?.Despawn();
        (activeSpellIndicator, visualizingAbilitySetup) = (null, null);
        // An empty list makes the comparison in MarkExtraTargets remove the marks that are left.
        extraTargets.Clear();
        MarkExtraTargets();
    }

    public virtual void UpdateSpellIndicator(
        SpellIndicator indicator, PlayerAbilitySetup setup, Ray castRay, IList<IDamageReceiver> targets)
    {
        var target = GetMainTarget(targets);
        // One mark serves the whole setup, so if several abilities have areas, the last of them
        // decides where it lies.
        foreach (var ability in setup.abilities)
        {
            if (ability is AoeAttackCastingAbilityDefBase attack)
                UpdateSpellIndicator(indicator, setup, attack, castRay, target);
            else if (ability is AoeHealCastingAbilityDef heal)
                UpdateSpellIndicator(indicator, setup, heal, castRay, target);
        }
    }

    public virtual void UpdateSpellIndicator(SpellIndicator indicator, PlayerAbilitySetup setup,
        AoeAttackCastingAbilityDefBase attack, Ray castRay, IDamageReceiver? target)
    {
        GetTargetPossiotnWithOffset(
            setup, attack, castRay, target, localTargetPositionOffset, out var at, out var forward);
        Place(indicator, at, forward, attack.GetAoeRadius());
    }

    public virtual void UpdateSpellIndicator(
        SpellIndicator indicator, PlayerAbilitySetup setup, AoeHealCastingAbilityDef heal, Ray castRay, IUnit? target)
    {
        GetTargetPossiotnWithOffset(
            setup, heal, castRay, target, localTargetPositionOffset, out var at, out var forward);
        Place(indicator, at, forward, heal.aoeHealDef.healRadius);
    }

    /// <summary>Marks the targets, other than the main one, that the cast would go for.</summary>
    public void UpdateMultiTargetIndicator(PlayerAbilitySetup setup, IList<IDamageReceiver> targets)
    {
        // After the swap this list still holds older targets, so it must be emptied before it is
        // filled.
        extraTargets.Clear();
        var main = GetMainTarget(targets);
        foreach (var ability in setup.abilities)
        {
            if (ability is not IMultiTargetAbilityDef multiple) continue;

            // The main target takes one place: with a maximum of 3, two others are marked. The
            // long 1L keeps a maximum of 0 from wrapping round as a uint; it gives -1, and the
            // loop does not run.
            long room = multiple.GetMaxMultiTargetCount() - 1L;
            for (int i = 0; i < targets.Count && room > 0; i++)
            {
                if (targets[i] == main) continue;

                extraTargets.Add(targets[i]);
                room--;
            }
        }

        MarkExtraTargets();
    }

    static void Place(SpellIndicator indicator, Vector3 position, Vector3 forward, float radius)
    {
        // Only the level part of the facing is used, so the mark does not tilt when the aim is
        // higher or lower.
        indicator.SetPosRot(position, Quaternion.Looking(forward.flat));
        indicator.SetSize(radius);
    }

    void MarkExtraTargets()
    {
        if (TargetingUI.instance.OrNull() is { } hud)
        {
            // Only differences reach the HUD: going from targets A and B to B and C removes A's
            // mark, creates C's and leaves B's alone.
            foreach (var target in lastExtraTargets)
            {
                if (!extraTargets.Contains(target)) hud.RemoveMultiTargetIndicator(target);
            }

            foreach (var target in extraTargets)
            {
                if (!lastExtraTargets.Contains(target)) hud.CreateMultiTargetIndicator(target);
            }
        }

        (lastExtraTargets, extraTargets) = (extraTargets, lastExtraTargets);
    }
}
