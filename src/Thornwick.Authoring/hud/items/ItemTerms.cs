/*
 * Registers English and Spanish wording for inventory categories, inventory types, character
 * attributes and two loose phrases with the content set. All the work happens in the constructor,
 * which walks a fixed table once and keeps nothing on the instance. ItemWidgets asks for this
 * module in its own constructor and drops the result, because the registering is what it needs and
 * not the object.
 */
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The words for the kinds of entry and for attributes, which code looks up by their members' names.</summary>
public sealed class ItemTerms : IContentModule
{
    /// <summary>
    /// The member itself is stored, not its name in quotes, so renaming it in code carries the key
    /// along, while a member that is removed stops the build. The English is display text and may
    /// differ from the name: Armor reads "Armour", and Undefined reads "Other". Three enums share
    /// the table, hence the common Enum type.
    /// </summary>
    static readonly (Enum member, string english, string spanish)[] names =
    [
        (InventoryCategoryType.Material, "Material", "Material"),
        (InventoryType.Undefined, "Other", "Otro"),
        (InventoryType.Skill, "Skill", "Habilidad"),
        (InventoryType.RangedWeapon, "Weapon", "Arma"),
        (InventoryType.Head, "Head", "Cabeza"),
        (InventoryType.Body, "Body", "Torso"),
        (InventoryType.Ring, "Ring", "Anillo"),
        (InventoryType.CosHead, "Costume: head", "Atuendo: cabeza"),
        (InventoryType.CosUpperBody, "Costume: upper body", "Atuendo: torso"),
        (InventoryType.CosLowerBody, "Costume: lower body", "Atuendo: cintura"),
        (InventoryType.CosBack, "Costume: back", "Atuendo: espalda"),
        (InventoryType.CosArms, "Costume: arms", "Atuendo: brazos"),
        (InventoryType.CosHands, "Costume: hands", "Atuendo: manos"),
        (InventoryType.CosLegs, "Costume: legs", "Atuendo: piernas"),
        (InventoryType.CosFeet, "Costume: feet", "Atuendo: pies"),
        (InventoryType.CosSpecial, "Costume: special", "Atuendo: especial"),
        (CharacterAttributeType.RangedDamage, "Ranged Damage", "Daño a distancia"),
        (CharacterAttributeType.MaxRangedDamage, "Max Ranged Damage", "Daño máx. a distancia"),
        (CharacterAttributeType.MinRangedDamage, "Min Ranged Damage", "Daño mín. a distancia"),
        (CharacterAttributeType.EnhancedRangedDamage, "Ranged Damage Bonus", "Bonif. de daño a distancia"),
        (CharacterAttributeType.MeleeDamage, "Melee Damage", "Daño cuerpo a cuerpo"),
        (CharacterAttributeType.MaxMeleeDamage, "Max Melee Damage", "Daño máx. cuerpo a cuerpo"),
        (CharacterAttributeType.MinMeleeDamage, "Min Melee Damage", "Daño mín. cuerpo a cuerpo"),
        (CharacterAttributeType.EnhancedMeleeDamage, "Melee Damage Bonus", "Bonif. de daño cuerpo a cuerpo"),
        (CharacterAttributeType.Damage, "Damage", "Daño"),
        (CharacterAttributeType.MaxDamage, "Max Damage", "Daño máx."),
        (CharacterAttributeType.MinDamage, "Min Damage", "Daño mín."),
        (CharacterAttributeType.EnhancedDamage, "Damage Bonus", "Bonif. de daño"),
        (CharacterAttributeType.CriticalHit, "Critical Hit", "Golpe crítico"),
        (CharacterAttributeType.Armor, "Armour", "Armadura"),
        (CharacterAttributeType.EnhancedArmor, "Armour Bonus", "Bonif. de armadura"),
        (CharacterAttributeType.Health, "Health", "Salud"),
        (CharacterAttributeType.Mana, "Mana", "Maná"),
        (CharacterAttributeType.Stamina, "Stamina", "Aguante"),
        (CharacterAttributeType.HealthSteal, "Health Steal", "Robo de salud"),
        (CharacterAttributeType.ManaSteal, "Mana Steal", "Robo de maná"),
        (CharacterAttributeType.MoveSpeed, "Move Speed", "Velocidad"),
        (CharacterAttributeType.AttackSpeed, "Attack Speed", "Velocidad de ataque"),
        (CharacterAttributeType.WaterDamage, "Water Damage", "Daño de agua"),
        (CharacterAttributeType.FireDamage, "Fire Damage", "Daño de fuego"),
        (CharacterAttributeType.LightningDamage, "Lightning Damage", "Daño de rayo"),
        (CharacterAttributeType.WaterResistance, "Water Resistance", "Resistencia al agua"),
        (CharacterAttributeType.FireResistance, "Fire Resistance", "Resistencia al fuego"),
        (CharacterAttributeType.LightningResistance, "Lightning Resistance", "Resistencia al rayo"),
        (CharacterAttributeType.FrostNova, "Frost Nova", "Nova de escarcha"),
        (CharacterAttributeType.FireNova, "Fire Nova", "Nova de fuego"),
        (CharacterAttributeType.LightingNova, "Lightning Nova", "Nova de rayos"),
        (CharacterAttributeType.Freeze, "Freeze", "Congelación"),
        (CharacterAttributeType.Explosion, "Explosion", "Explosión"),
        (CharacterAttributeType.ChainLightning, "Chain Lightning", "Cadena de rayos"),
        (CharacterAttributeType.SkillSlot, "Skill Slots", "Ranuras de habilidad"),
    ];

    /// <summary>
    /// The terms exist only once this has run, so whatever shows these names has to ask the content
    /// set for the module, as ItemWidgets does.
    /// </summary>
    public ItemTerms(ContentSet content)
    {
        // The key is the bare member name without its enum: FrostNova goes in as "FrostNova" with
        // "Frost Nova" and "Nova de escarcha". Members of the same name in two enums would
        // therefore share one key, so check for that before adding a row.
        foreach (var (member, english, spanish) in names) content.Term(member.ToString(), english, spanish);
        // Given without a separate key, unlike the names above. The spaces at both ends belong to
        // the text, and keep the joined words apart.
        content.Term(" and ", " y ");
        // Both languages need the {0} slot, where the number goes. The "(s)" serves one and many
        // alike: 1 gives "+ 1 Random Attribute(s)".
        content.Term("+ {0} Random Attribute(s)", "+ {0} atributo(s) al azar");
    }
}
