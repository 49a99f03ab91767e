/*
 * Supplies a fixed list of members to the inherited CastVolley, so the layout is the same from
 * cast to cast.
 */
using AssetBundles;

namespace Thornwick;

/// <summary>A volley of area attacks at authored places and times.</summary>
public class MultipleAoeAttackCastingAbilityDef : AoeAttackCastingAbilityDefBase
{
    public AoeAttackCastingElement[] aoeAttackCastings = [];
    public float indicatorRadius = 2;

    /// <summary>
    /// An empty array yields a default element, whose definition is null, so there is no main
    /// payload then.
    /// </summary>
    protected override DamagingDef? mainPayload => aoeAttackCastings.FirstOrDefault().aoeAttackDef;

    public override void LoadAsync(List<ILoadOperation?> results)
    {
        foreach (var member in aoeAttackCastings) member.aoeAttackDef.LoadAsync(results);
    }

    /// <summary>
    /// Set by hand and not worked out from the members' offsets, so it has to be changed along with
    /// them.
    /// </summary>
    public override float GetAoeRadius() => indicatorRadius;

    public override void Cast(Vector3 aoePosition, Vector3 aoeDirection, IDamageDealer caster, IDamageReceiver? target,
        bool dontCheckGround, PlayerAbilityDef? playerAbility) =>
        CastVolley(aoeAttackCastings, aoePosition, aoeDirection, caster, target, dontCheckGround, playerAbility);
}
