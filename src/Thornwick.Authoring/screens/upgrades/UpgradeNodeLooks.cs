/*
 * Sets how upgrade nodes look, by the attribute they raise. The constructor fills the settings of
 * the single CharacterUpgradeGraphUIDocument, one Look call per entry, and Look has Face draw the
 * icon twice, for the owned and the open state. It then registers a check that fails a node whose
 * first attribute has no entry, so an attribute type newly used on nodes needs a line in the list
 * too.
 */
using SkiaSharp;
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The icon, colour and caption of the nodes that raise each attribute.</summary>
public sealed class UpgradeNodeLooks : IContentModule
{
    /// <summary>
    /// Look copies these templates unchanged into nodeDescriptionText; nothing here replaces the
    /// tokens, so a changed spelling would reach the document as it is.
    /// </summary>
    const string Plain = "+%value%", Share = "+%percentage_value%";

    readonly ContentSet content;

    public UpgradeNodeLooks(ContentSet content)
    {
        // Set before the list is built, because Look reads this field to make its terms.
        this.content = content;
        var icons = content.Use<Ui>().icons;
        var attack = Palette.amber;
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
            Look(CharacterAttributeType.FireDamage, "Fire", "Fuego", icons.fire, attack, Plain),
            Look(CharacterAttributeType.WaterDamage, "Water", "Agua", icons.water, Palette.mana, Plain),
            Look(CharacterAttributeType.LightningDamage, "Lightning", "Rayo", icons.lightning, attack, Plain),
            Look(CharacterAttributeType.SkillSlot, "Card Slot", "Hueco de carta", icons.cards, Palette.mana, Plain),
        ];
        content.Check<CharacterUpgradeNode>((node, inspection) =>
        {
            // The first attribute alone picks the look: a node with Health and then Armor needs
            // only the Health entry. A null or empty collection does not match the pattern, so
            // that node passes.
            if (node.characterUpgradeAttributes is [var (type, _), ..] && document.GetSetting(type) == null)
                inspection.Fail($"no node look is set for {type}");
        });
    }

    /// <summary>The icon's silhouette on a disc.</summary>
    static Sprite Face(string name, Sprite icon, Color ground, Color ink) => Sketch.Draw(name, new(52), sketch =>
    {
        // Only the ink's red, green and blue are used below, so its alpha has no effect on the
        // icon.
        var (source, tint) = (icon.texture, (PackedColor)ink);
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(source.width, source.height, SKColorType.Rgba8888, SKAlphaType.Unpremul), source.pixels);
        // SrcIn keeps the ink's colour and takes coverage from the picture's alpha, so a
        // half-transparent pixel becomes half-transparent ink and the icon's own colours vanish.
        using var silhouette = SKColorFilter.CreateBlendMode(new(tint.r, tint.g, tint.b), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = silhouette };
        // A radius of 25 around 26 spans 1 to 51, which leaves a margin of 1. The disc goes first,
        // or it would cover the icon.
        sketch.Fill(Sketch.Circle(26, 26, 25), ground, ground.Shaded(0.8f));
        // From 11 to 41 on both axes, so the icon shares the disc's centre at 26.
        sketch.canvas.DrawImage(
            image, SKRect.Create(11, 11, 30, 30), new SKSamplingOptions(SKFilterMode.Linear), paint);
    });

    /// <summary>
    /// Owned nodes share dark ink on amber whatever their attribute; the attribute's own colour
    /// shows only on the open face, whose ground is clear.
    /// </summary>
    CharacterUpgradeNodeUISetting Look(
        CharacterAttributeType type, string english, string spanish, Sprite icon, Color color, string bonus) => new()
        {
            characterAttributeType = type,
            upgradedNodeSprite = Face($"Owned {type}", icon, Palette.amber, ink: Palette.night),
            notUpgradedNodeSprite = Face($"Open {type}", icon, Color.clear, ink: color),
            nodeText = content.Term(english, spanish),
            nodeDescriptionText = bonus,
        };
}
