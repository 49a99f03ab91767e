/*
 * Builds the player's skill cards while the module is constructed. Card turns a face, a casting
 * rule and a set of abilities into two linked records: an ability with one setup per level, and
 * the deck item that a player owns and improves. Item sets the prices of that improvement from the
 * face's rate. Finished items gather in the deck, whose length numbers the next card and whose
 * order other modules, such as Characters, rely on through the cards property.
 */
using ObjectPooling;
using Thornwick.Data;

namespace Thornwick.Authoring;

/// <summary>The skill cards. Between them they cast every payload that a player can.</summary>
public sealed partial class Skills : IContentModule
{
    /// <summary>
    /// Levels counts the first level too, so the 5 setups that Card makes are matched by Levels - 1
    /// = 4 upgrades in Item. Both follow from this one number.
    /// </summary>
    const int Levels = 5, LimitBreaks = 3;

    readonly ContentSet content;
    readonly Payloads payloads;
    readonly Projectiles projectiles;
    readonly Bursts bursts;
    readonly AreaLooks areas;
    readonly RayLooks rays;
    readonly Statuses statuses;
    readonly Sounds sounds;
    /// <summary>
    /// Keeps the items in the order that Card makes them. The cards property hands out this very
    /// list, not a copy.
    /// </summary>
    readonly List<SkillItem> deck = [];

    public Skills(ContentSet content)
    {
        this.content = content;
        (payloads, projectiles, bursts) = (content.Use<Payloads>(), content.Use<Projectiles>(), content.Use<Bursts>());
        (areas, rays) = (content.Use<AreaLooks>(), content.Use<RayLooks>());
        (statuses, sounds) = (content.Use<Statuses>(), content.Use<Sounds>());

        // Each card takes the next place in the deck, so moving a call here renumbers cards and
        // can change which ones StartingKitOf gives to a new hero.
        EmberFan();
        FrostBloom();
        Hearthlight();
        BellowsBlast();
        PiercingGlint();
        FireflySwarm();
        PowderKegs();
        FlickerStep();
        ChainSpark();
        WatchLantern();
        DawnRay();
        Starfall();
    }

    /// <summary>The commonest first. A new hero is given the first two.</summary>
    public IReadOnlyList<SkillItem> cards => deck;

    /// <summary>
    /// How a skill is cast at its first level. With an indicator, or when it is aimed, its button is held.
    /// </summary>
    sealed record Use(
        uint mana, float cooldown, bool isMobile = false, bool isAimed = false, PoolObject indicator = default);

    /// <summary>Each level adds a quarter to the skill's strength, and takes a twentieth off its cooldown.</summary>
    PlayerAbilityDef Card(CardFace face, Use use, params AbilityDef[] abilities)
    {
        var glyph = content.Proxy("icons/skills", face.english, face.Glyph());
        // The card in the HUD shows what a cast costs; the brief is read in the deck.
        string brief = content.Term("%mp% mana, %cd%", "%mp% de maná, %cd%");
        var skill = content.Define(
            content.Singleton<AbilityDatabase>(), face.english, face.spanish, new PlayerAbilityDef
            {
                setups = [.. Enumerable.Range(0, Levels)
                .Select(level => content.Use<CastEffects>().Dress(Setup(level), face.color))],
            }).Described(content, face.description.english, face.description.spanish);
        skill.icon = glyph;

        // Item runs as an argument, before the deck grows, so deck.Count there is the number of
        // earlier cards: the first card is numbered 001.
        deck.Add(content.Define(content.Singleton<GameItemDatabase>(), face.english, face.spanish, Item(face, skill))
            .Described(content, face.brief.english, face.brief.spanish)
            .Pictured(content, face.Picture()));
        return skill;

        // Levels count from 0 here, so the first is cast exactly as Use states. Growth is linear,
        // not compound: at level 4 damage and healing are doubled, statuses last 1.5 times as
        // long, and a 10 second cooldown is down to 8. Mana cost and range stay the same.
        PlayerAbilitySetup Setup(int level) => new()
        {
            icon = glyph,
            iconColor = face.color.Core(),
            backgroundColor = Color.Lerp(face.color, Palette.night, 0.55f),
            miniDescriptionKey = brief,
            manaCost = use.mana,
            cooldown = use.cooldown * (1 - 0.05f * level),
            abilities = [.. abilities],
            castRange = 20,
            castingTime = new(0.15f, 6),
            castingType = use.isMobile ? PlayerAbilityCastingType.DynamicCast : PlayerAbilityCastingType.StaticCast,
            castingMethod = use.isAimed
                ? PlayerAbilityCastingMethod.Adjustable : PlayerAbilityCastingMethod.InstantCast,
            spellIndicator = use.indicator,
            abilityModifier = new()
            {
                damageMultiplier = 1 + 0.25f * level,
                healMultiplier = 1 + 0.25f * level,
                statusDurationMultiplier = 1 + 0.125f * level,
            },
        };
    }

    SkillItem Item(CardFace face, PlayerAbilityDef skill)
    {
        var goods = content.Use<Consumables>();
        // Cards of three, four and five stars are worth 1, 2 and 3. The formulas below expect at
        // least three stars: a worth of 0 would make limit breaks cost no gold.
        int worth = (int)(face.rate - Rate.three) + 1;
        // A three-star card's four upgrades cost 200, 400, 600 and 800 gold with 2 to 5 sap; a
        // five-star card's cost twice the gold and 4 to 7 sap.
        var upgrades = Enumerable.Range(1, Levels - 1).Select(step => new SkillUpgradeSetup
        {
            currencyCost = Money.Gold(100 * step * (worth + 1)),
            consumableCost = [goods.sap.Times(step + worth)],
        });
        // For three stars the gold is 400, 800 and 1200 with 1, 2 and 3 ember. Five stars triple
        // the gold and start at 3 ember.
        var limitBreaks = Enumerable.Range(1, LimitBreaks).Select(step => new SkillLimitBreakSetup
        {
            enhancement = 0.1f,
            currencyCost = Money.Gold(400 * step * worth),
            consumableCost = [goods.ember.Times(step + worth - 1)],
        });
        return new SkillItem
        {
            playerAbility = skill,
            rate = face.rate,
            rarity = face.rate switch { Rate.five => Rarity.Unique, Rate.four => Rarity.Rare, _ => Rarity.Normal },
            cardIndex = $"{deck.Count + 1:000}",
            skillType = face.type,
            elementalType = face.element,
            duplicateCurrencyCompensation = Money.Gold(150 * worth),
            duplicateConsumableCompensation = [goods.ember.Times(worth)],
            skillUpgradeSetups = new() { upgradeSetups = [.. upgrades] },
            skillLimitBreakSetups = new() { limitBreakSetups = [.. limitBreaks] },
        };
    }
}
