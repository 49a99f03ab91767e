using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The icon, colour and caption of the nodes that raise each attribute.</summary>
public sealed class UpgradeNodeLooks : IContentModule
{
    const string Plain = "+%value%", Share = "+%percentage_value%";

    readonly ContentSet content;

    public UpgradeNodeLooks(ContentSet content)
    {
        this.content = content;
        var icons = content.Use<Ui>().icons;
        var (attack, white) = (Palette.amber, Color.white);
        var document = content.Singleton<CharacterUpgradeGraphUIDocument>();
        document.nodeUISettings =
        [
            Look(CharacterAttributeType.Health, "Health", "Salud", icons.heart, Theme.bad, Plain),
            Look(CharacterAttributeType.Mana, "Mana", "Maná", icons.potion, Palette.mana, Plain),
            Look(CharacterAttributeType.Stamina, "Stamina", "Aguante", icons.dash, Theme.good, Plain),
            Look(CharacterAttributeType.Armor, "Armour", "Armadura", icons.shield, Theme.text, Plain),
            Look(CharacterAttributeType.EnhancedArmor, "Armour", "Armadura", icons.shield, Theme.text, Share),
            Look(CharacterAttributeType.Damage, "Attack", "Ataque", icons.sword, attack, Plain),
            Look(CharacterAttributeType.RangedDamage, "Attack", "Ataque", icons.bullets, attack, Plain),
            Look(CharacterAttributeType.EnhancedDamage, "Attack", "Ataque", icons.sword, attack, Share),
            Look(CharacterAttributeType.EnhancedRangedDamage, "Attack", "Ataque", icons.bullets, attack, Share),
            Look(CharacterAttributeType.CriticalHit, "Critical", "Crítico", icons.target, attack, Share),
            Look(CharacterAttributeType.AttackSpeed, "Fire Rate", "Cadencia", icons.clock, attack, Share),
            Look(CharacterAttributeType.MoveSpeed, "Speed", "Velocidad", icons.sprint, Theme.good, Share),
            Look(CharacterAttributeType.HealthSteal, "Life Drain", "Robo de vida", icons.skull, Theme.bad, Share),
            Look(CharacterAttributeType.ManaSteal, "Mana Drain", "Robo de maná", icons.sparkle, Palette.mana, Share),
            Look(CharacterAttributeType.FireDamage, "Fire", "Fuego", icons.fire, white, Plain),
            Look(CharacterAttributeType.WaterDamage, "Water", "Agua", icons.water, white, Plain),
            Look(CharacterAttributeType.LightningDamage, "Lightning", "Rayo", icons.lightning, white, Plain),
            Look(CharacterAttributeType.SkillSlot, "Card Slot", "Hueco de carta", icons.cards, Palette.mana, Plain),
        ];
        content.Check<CharacterUpgradeNode>((node, inspection) =>
        {
            if (node.characterUpgradeAttributes is [var (type, _), ..] && document.GetSetting(type) == null)
                inspection.Fail($"no node look is set for {type}");
        });
    }

    CharacterUpgradeNodeUISetting Look(
        CharacterAttributeType type, string english, string spanish, Sprite icon, Color color, string bonus) => new()
        {
            characterAttributeType = type,
            upgradedNodeSprite = icon,
            upgradedNodeColor = color,
            notUpgradedNodeSprite = icon,
            notUpgradedNodeColor = Color.Lerp(color, Theme.mutedText, 0.5f),
            nodeText = content.Term(english, spanish),
            nodeDescriptionText = bonus,
        };
}
