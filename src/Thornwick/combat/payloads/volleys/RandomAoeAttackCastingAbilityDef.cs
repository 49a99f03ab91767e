/*
 * Builds a new set of members for each cast, with drawn attacks, places and delays, and hands it
 * to the inherited CastVolley, which also serves volleys with a fixed layout.
 */
using AssetBundles;
using Utilities;

namespace Thornwick;

/// <summary>A volley of area attacks scattered over a disc.</summary>
public class RandomAoeAttackCastingAbilityDef : AoeAttackCastingAbilityDefBase
{
    public List<AoeAttackDef> randomAoeAttackDefs = [];

    /// <summary>The maximum is never drawn, unless it is the minimum too.</summary>
    public RangeInt randomAoeAttackCount = new(5, 5);

    public float randomAoeCastRadius = 8;
    public Range aoeCastStartDelay;
    public Range aoeCastInterval = new(0.5f, 0.5f);

    protected override DamagingDef? mainPayload => randomAoeAttackDefs.FirstOrDefault();

    public override void LoadAsync(List<ILoadOperation?> results)
    {
        foreach (var def in randomAoeAttackDefs) def.LoadAsync(results);
    }

    public override float GetAoeRadius() => randomAoeCastRadius;

    public override void Cast(Vector3 aoePosition, Vector3 aoeDirection, IDamageDealer caster, IDamageReceiver? target,
        bool dontCheckGround, PlayerAbilityDef? playerAbility)
    {
        // An empty list has no definition to draw, and each member below needs one.
        if (randomAoeAttackDefs.Count == 0) return;

        var members = new AoeAttackCastingElement[randomAoeAttackCount.GetRandom(excludeMax: true)];
        float delay = aoeCastStartDelay.GetRandom();
        // Taken by reference because the elements are structs: writing to a copy would leave the
        // array blank.
        foreach (ref var member in members.AsSpan())
        {
            member.aoeAttackDef = randomAoeAttackDefs.Sample()!;
            member.offset = Rng.insideSphere.flat * randomAoeCastRadius;
            member.castDelay = delay;
            member.onGround = onGround;
            // Delays add up along the array: with the default ranges the 5 members fall due at 0,
            // 0.5, 1, 1.5 and 2 seconds.
            delay += aoeCastInterval.GetRandom();
        }

        CastVolley(members, aoePosition, aoeDirection, caster, target, dontCheckGround, playerAbility);
    }
}
