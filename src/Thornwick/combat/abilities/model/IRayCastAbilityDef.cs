namespace Thornwick;

/// <summary>An ability that leaves along a ray, towards an optional target.</summary>
interface IRayCastAbilityDef
{
    void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility);
}
