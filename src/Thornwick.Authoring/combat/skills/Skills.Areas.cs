/*
 * Builds four skills that act on an area: slowing ice, a healing circle, a leap that ends in a
 * blast, and a volley of stars. Each method writes a CardFace, registers its payload definitions
 * under the card's English name, and hands the face, costs and abilities to Card. The methods
 * don't call one another, so each can be changed alone. A radius or time held in a constant feeds
 * both the effect that the player sees and the definition that acts, which keeps the two in step.
 */
namespace Thornwick.Authoring;

public sealed partial class Skills
{
    void FrostBloom()
    {
        // Both go to the spikes and to the attack. If only one side changed, the ice would no
        // longer show where or when the damage lands.
        const float Radius = 4, Delay = 0.3f;
        var face = new CardFace("Frost Bloom", "Flor de escarcha", Rate.three, Hues.frost, ElementalType.Water)
        {
            brief = ("Slowing ice", "Hielo que frena"),
            description = (
                "Hold to aim. Ice deals %damage% within %radius%, and slows enemies for %status_duration%.",
                "Mantén para apuntar. El hielo inflige %damage% en %radius% y ralentiza durante %status_duration%."),
            lines = "M12 2v20M3.3 7l17.4 10M3.3 17L20.7 7M9 3.5l3 3 3-3M9 20.5l3-3 3 3"
                + "M3 10.5l4.2-1.2L6 5.2M21 13.5l-4.2 1.2 1.2 4.1M3 13.5l4.2 1.2L6 18.8"
                + "M21 10.5l-4.2-1.2L18 5.2",
        };
        // Arguments are evaluated from the inside out, so the attack is registered before the
        // ability that refers to it.
        Card(face, new(mana: 200, cooldown: 9, isAimed: true, indicator: areas.Indicator(face.color)),
            payloads.Add(face.english, new AoeAttackCastingAbilityDef
            {
                aoeAttackDef = payloads.Add(face.english, new AoeAttackDef
                {
                    aoeAttackObject = areas.Spikes(
                        face.english, Color.Hex(0x3C7FD0), face.color, Radius, Delay, sounds.frost),
                    damage = Hits.Water(8),
                    statusModifierSources = [statuses.Slow(0.45f, 4)],
                    damageRadius = Radius,
                    attackDelay = Delay,
                    destroyDelay = 1.3f,
                }),
            }));
    }

    void Hearthlight()
    {
        const float Radius = 4, Seconds = 5;
        var face = new CardFace("Hearthlight", "Luz del hogar", Rate.three, Hues.life)
        {
            type = SkillType.Healing,
            brief = ("Healing circle", "Círculo de cura"),
            description = (
                "For %duration%, restores %heal% while you stay within %radius% of where you lit it.",
                "Durante %duration%, restaura %heal% mientras sigas a menos de %radius% de donde la encendiste."),
            lines = "M5 16.5c-5 3 1 5 7 5s12-2 7-5",
            solids = "M10 3h4v5h5v4h-5v5h-4v-5H5V8h5z",
        };
        // Five seconds at a half-second interval gives about ten heals of 0.03, or roughly 0.3 in
        // all for someone who never leaves the circle. Changing Seconds or healInterval therefore
        // changes the total as well as the pace.
        Card(face, new(mana: 300, cooldown: 18), payloads.Add(face.english, new AoeHealCastingAbilityDef
        {
            aoeHealDef = payloads.Add(face.english, new AoeHealDef
            {
                aoeHealObject = areas.Sanctuary(face.english, face.color, Radius, Seconds),
                heal = new() { healPercentage = 0.03f },
                healRadius = Radius,
                keepHealDuration = Seconds,
                healInterval = 0.5f,
                destroyDelay = 1.5f,
            }),
        }));
    }

    void FlickerStep()
    {
        const float Radius = 4.5f;
        var face = new CardFace("Flicker Step", "Paso fugaz", Rate.four, Color.Hex(0x6C8CFF))
        {
            type = SkillType.Defense,
            brief = ("Leap and blast", "Salta y estalla"),
            description = (
                "Flits to your target, in a blast that deals %damage% within %radius% and throws enemies back.",
                "Salta hasta tu objetivo con un estallido que inflige %damage% en %radius% y repele a los enemigos."),
            lines = "M2 8l3 4-3 4M7 7l3.5 5L7 17",
            solids = "M17.5 4l1.7 6.3L23.5 12l-4.3 1.7-1.7 6.3-1.7-6.3-3.8-1.7 3.8-1.7z",
        };
        // The teleport is listed before the blast, which is spawned at the caster and not at the
        // target. Once the caster has arrived, 1.5 from the target, the target is well inside the
        // radius of 4.5. A separation above Radius would leave it out of reach.
        Card(face, new(mana: 250, cooldown: 8),
            payloads.Add(face.english, new TeleportToTargetAbilityDef { seperationWithTarget = 1.5f }),
            payloads.Add(face.english, new AoeAttackCastingAbilityDef
            {
                preferCastOnTarget = false,
                aoeAttackDef = payloads.Add(face.english, new AoeAttackDef
                {
                    aoeAttackObject = areas.Nova(face.english, face.color, Radius),
                    damage = Hits.Physical(12),
                    damageRadius = Radius,
                    spawnAtCasterPosition = true,
                    hasKnockBack = true,
                    destroyDelay = 1.3f,
                }),
            }));
    }

    void Starfall()
    {
        const float Radius = 2.8f;
        var face = new CardFace(
            "Starfall", "Lluvia de estrellas", Rate.five, Color.Hex(0xC79BFF), ElementalType.Lightning)
        {
            brief = ("Ten falling stars", "Diez estrellas"),
            description = (
                "Hold to aim. Ten stars fall within %radius%, and each deals %damage% where it lands.",
                "Mantén para apuntar. Diez estrellas caen en %radius% y cada una inflige %damage% donde aterriza."),
            lines = "M13 8l6-6M17 11l5-5M10 5l2.5-2.5",
            solids = "M8.5 8.5l2 4.4 4.8.5-3.6 3.3 1 4.8-4.2-2.4-4.2 2.4 1-4.8-3.6-3.3 4.8-.5z",
        };
        // One definition serves for the whole volley. Its damage and radius are those of a single
        // star.
        var star = payloads.Add(face.english, new AoeAttackDef
        {
            aoeAttackObject = areas.Skyfall(face.english, face.color, Radius),
            damage = Hits.Lightning(7),
            damageRadius = Radius,
            destroyDelay = 0.6f,
        });
        // Both ends of the count are 10 because the card promises ten stars in words, in both
        // languages. Ten stars have nine gaps of 0.12 to 0.22, so the volley takes about 1.1 to 2
        // seconds. A star that lands at the edge of the cast radius still hurts out to 4.5 + 2.8 =
        // 7.3 from the centre.
        Card(face, new(mana: 500, cooldown: 14, isAimed: true, indicator: areas.Indicator(face.color)),
            payloads.Add(face.english, new RandomAoeAttackCastingAbilityDef
            {
                randomAoeAttackDefs = [star],
                randomAoeAttackCount = new(10, 10),
                randomAoeCastRadius = 4.5f,
                aoeCastInterval = new(0.12f, 0.22f),
            }));
    }
}
