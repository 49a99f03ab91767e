namespace Thornwick.Authoring;

/// <summary>Damage recipes, as multiples of the dealer's ranged damage.</summary>
public static class Hits
{
    public static DamageSource Physical(float share) =>
        new() { baseDamageType = BaseDamageType.Ranged, baseDamageMultiplier = share };

    public static DamageSource Fire(float share) => Elemental(ElementalDamageType.Fire, share);

    public static DamageSource Water(float share) => Elemental(ElementalDamageType.Water, share);

    public static DamageSource Lightning(float share) => Elemental(ElementalDamageType.Lightning, share);

    static DamageSource Elemental(ElementalDamageType element, float share) => new()
    {
        baseDamageType = BaseDamageType.Ranged,
        elementalDamageType = element,

        // A card's text names an element only when some of its damage is fixed.
        elementalDamageOrigin = 2,
        elementalDamageMultiplierForWeapon = share,
    };
}
