/*
 * Defines the weapons, hats, clothes and rings, a line of the constructor for each. Rifle, Cannon,
 * Head, Body and Jewel choose the kind of piece, its picture and its main attribute, then pass it
 * to Add, which derives the rest from the rate. Add calls RollExtras for random attributes and
 * PriceUpgrades for upgrade steps, and records the piece so that Rated can find it.
 */
using Thornwick.Data;
using static Thornwick.Authoring.ItemModels;
using static Thornwick.Authoring.Money;
using static Thornwick.Data.CharacterAttributeType;

namespace Thornwick.Authoring;

/// <summary>
/// Everything that can be worn or wielded. A piece's rate decides its rarity, its worth and its extras.
/// </summary>
public sealed class Equipment : IContentModule
{
    const int UpgradeSteps = 5;

    /// <summary>Each upgrade step adds at least this share of a piece's level 1 attributes.</summary>
    const float MinimalEnhancement = 0.1f;

    /// <summary>The upgrade nodes that a hero must own to use a five-star piece.</summary>
    const uint MasterworkLevel = 4;

    static readonly Color silver = Color.Hex(0xDDE4F0), crimson = Color.Hex(0xB3324A), flame = Color.Hex(0xFF5A2B);

    readonly ContentSet content;
    /// <summary>
    /// Filled by Add. The two guns that heroes start with come from Weapons and skip Add, so Rated
    /// does not return them.
    /// </summary>
    readonly List<EquipmentItem> pieces = [];

    public Equipment(ContentSet content)
    {
        this.content = content;
        var weapons = content.Use<Weapons>();

        // The guns that the heroes come with improve like any other piece, so that a first upgrade is within reach.
        PriceUpgrades(weapons.rifle, stars: 1);
        PriceUpgrades(weapons.handCannon, stars: 1);

        Rifle(Rate.three, "Bastion Rifle", "Fusil del bastión", 5, 1);
        Rifle(Rate.four, "Sentinel Repeater", "Repetidor centinela", 9, 2);
        Rifle(Rate.five, "Dawnbreaker", "Rompealbas", 15, 3);
        Cannon(Rate.three, "Tallow Cannon", "Cañón de sebo", 5, 1);
        Cannon(Rate.four, "Beacon Cannon", "Cañón de almenara", 9, 2);
        Cannon(Rate.five, "Last Light", "Última luz", 15, 3);

        // Pieces that other code asks for by name are kept in properties; the rest can be reached
        // through Rated.
        cap = Head(Rate.one, "Felt Hat", "Sombrero de fieltro", feltHat, 20);
        Head(Rate.two, "Crier's Hat", "Sombrero de pregonero", Hat(crimson, Palette.amber, Palette.parchment), 35);
        helm = Head(Rate.three, "Watch Helm", "Yelmo de la guardia", Helm(iron, Palette.mana), 55);
        Head(Rate.four, "Captain's Helm", "Yelmo de capitán", Helm(silver, Palette.amber), 80);
        crown = Head(Rate.five, "Briar Crown", "Corona de zarzas", Crown(brass, Palette.thorn), 120);

        jerkin = Body(Rate.one, "Leather Jerkin", "Jubón de cuero", leatherJerkin, 80);
        Body(Rate.two, "Gardener's Coat", "Abrigo de jardinero", Vest(Palette.briar, leather), 140);
        cuirass = Body(Rate.three, "Gate Cuirass", "Coraza del portón", Cuirass(iron, Palette.mana), 220);
        Body(Rate.four, "Dusk Mantle", "Manto del ocaso", Vest(Color.Hex(0x6A4FB3), Palette.amber), 320);
        Body(Rate.five, "Lantern Plate", "Peto del farol", Cuirass(brass, Palette.thorn), 460);

        band = Jewel(Rate.one, "Copper Band", "Aro de cobre", Ring(Color.Hex(0xC9784A), Palette.briar), Stamina, 60);
        wellRing = Jewel(Rate.three, "Wellwater Ring", "Anillo del pozo", Ring(silver, Palette.mana), Mana, 250);
        Jewel(Rate.four, "Hearth Ring", "Anillo del hogar", Ring(brass, flame), FireDamage, 5);
        Jewel(Rate.five, "Thornheart Signet", "Sello del espino", Ring(brass, Palette.thorn), CriticalHit, 0.15f);

        // The finish number picks both the model and the picture, which keeps the icon true to the
        // gun in hand.
        void Rifle(Rate rate, string english, string spanish, float damage, int finish) =>
            Add(weapons.NewRifle(finish), rate, english, spanish, weapons.RiflePicture(finish), RangedDamage, damage);

        void Cannon(Rate rate, string english, string spanish, float damage, int finish) =>
            Add(weapons.NewHandCannon(finish), rate, english, spanish, weapons.HandCannonPicture(finish), RangedDamage,
                damage);
    }

    public HeadItem cap { get; }
    public HeadItem helm { get; }
    public HeadItem crown { get; }
    public BodyItem jerkin { get; }
    public BodyItem cuirass { get; }
    public RingItem band { get; }
    public RingItem wellRing { get; }

    /// <summary>
    /// Keeps the order in which the pieces were defined, and gives an empty array when no rates are
    /// passed.
    /// </summary>
    public EquipmentItem[] Rated(params Rate[] rates) => [.. pieces.Where(piece => rates.Contains(piece.rate))];

    static (string english, string spanish) Blurb(EquipmentItem piece) => piece switch
    {
        WeaponItem => ("From the town armoury, oiled and ready.", "De la armería del pueblo, engrasada y lista."),
        HeadItem => ("Turns thorns aside.", "Desvía las espinas."),
        BodyItem => ("Keeps its wearer standing through a long night.",
            "Mantiene en pie a quien lo lleva toda la noche."),
        _ => ("A little of the town's old luck clings to it.", "Conserva algo de la vieja suerte del pueblo."),
    };

    static EquipmentAttribute Between(CharacterAttributeType type, float min, float max) =>
        new() { type = type, range = new(min, max) };

    /// <summary>The heroes wear the model that the icon shows.</summary>
    HeadItem Head(Rate rate, string english, string spanish, Shape model, float armor)
    {
        var piece = Add(new HeadItem(), rate, english, spanish, Picture(english, model), Armor, armor);
        content.Use<HeroModels>().Wear(piece, model);
        return piece;
    }

    /// <inheritdoc cref="Head"/>
    BodyItem Body(Rate rate, string english, string spanish, Shape model, float health)
    {
        var piece = Add(new BodyItem(), rate, english, spanish, Picture(english, model), Health, health);
        content.Use<HeroModels>().Wear(piece, model);
        return piece;
    }

    /// <summary>
    /// Takes the attribute as a parameter, since rings differ in what they improve. Unlike Head and
    /// Body it gives HeroModels nothing to wear.
    /// </summary>
    RingItem Jewel(Rate rate, string english, string spanish, Shape model, CharacterAttributeType type, float value) =>
        Add(new RingItem(), rate, english, spanish, Picture(english, model), type, value);

    T Add<T>(
        T piece, Rate rate, string english, string spanish, Sprite picture, CharacterAttributeType type, float value)
        where T : EquipmentItem
    {
        // One to five stars. The price grows with their square: 40 gold for one star, 360 for
        // three and 1000 for five.
        int stars = (int)rate + 1;
        piece.rate = rate;
        // Five is tested first because the next case would take it as well. Three stars already
        // make a piece Rare here, whereas a three-star skill card is Normal.
        piece.rarity = rate switch { Rate.five => Rarity.Unique, >= Rate.three => Rarity.Rare, _ => Rarity.Normal };
        piece.requiredLevel = rate == Rate.five ? MasterworkLevel : 0;
        piece.sellPrice = new() { allowToSell = true, price = Gold(40 * stars * stars) };
        piece.equipmentAttributes = [new() { type = type, value = value }];
        // Rarity and the main attribute must be set by now: RollExtras reads the first,
        // PriceUpgrades the second.
        RollExtras(piece, stars);
        PriceUpgrades(piece, stars);

        var blurb = Blurb(piece);
        pieces.Add(piece);
        return content.Define(content.Singleton<GameItemDatabase>(), english, spanish, piece)
            .Described(content, blurb.english, blurb.spanish)
            .Pictured(content, picture);
    }

    void RollExtras(EquipmentItem piece, int stars)
    {
        var affixes = content.Use<Affixes>();
        (piece.prefixGroups, piece.suffixGroups) = ([affixes.prefixes], [affixes.suffixes]);
        // Just the Rare pieces, of three and four stars, can roll a prefix or suffix, each at even
        // odds. Normal and Unique pieces hold the groups with a chance of 0.
        piece.hasPrefixChance = piece.hasSuffixChance = piece.rarity == Rarity.Rare ? 0.5f : 0;
        // Leaving here for one and two stars also keeps the count of random attributes below from
        // going negative.
        if (piece.rarity == Rarity.Normal) return;

        // Three stars give a range of 0.6 to 1.2, five stars 1 to 2.
        piece.variableEquipmentAttributes = [Between(MaxRangedDamage, 0.2f * stars, 0.4f * stars)];
        // Three stars draw no random attribute, four draw one and five draw two from the list that
        // follows.
        piece.randomAttributeCount = stars - 3;
        piece.possibleRandomEquipmentAttributes =
        [
            Between(CriticalHit, 0.02f, 0.05f),
            Between(HealthSteal, 0.01f, 0.03f),
            Between(WaterResistance, 0.05f, 0.15f),
            Between(LightningDamage, 1, 4),
        ];
    }

    /// <summary>
    /// What one upgrade step adds to a piece's own attribute at the least: a few percent of what a hero has, so
    /// that a weak piece grows by much of itself and a strong one by a tenth.
    /// </summary>
    static float FeltStep(CharacterAttributeType type) => type switch
    {
        Health => 30,
        Armor => 8,
        Mana or Stamina => 50,
        RangedDamage or FireDamage => 1,
        _ => 0,
    };

    /// <summary>
    /// Needs a piece whose first attribute is already set and whose equipmentUpgradeSetups object
    /// exists, because it fills that object rather than creating one.
    /// </summary>
    void PriceUpgrades(EquipmentItem piece, int stars)
    {
        var sap = content.Use<Consumables>().sap;
        var main = piece.equipmentAttributes[0];
        // Turns the flat step into a share of the piece's own value, and keeps the larger share.
        // The Felt Hat's 20 armor gives 8 / 20 = 0.4 a step; the Briar Crown's 120 gives about
        // 0.07, so it gets 0.1. Attributes without a flat step, such as CriticalHit, also get 0.1.
        // The value must be above zero, as it is the divisor.
        float enhancement = MathF.Max(MinimalEnhancement, FeltStep(main.type) / main.value);
        piece.upgradeMissionConditionIdentifiers = [Deeds.UpgradeItem];
        // Each step adds the same share, but its cost climbs: a three-star piece pays 90 gold and
        // 1 sap for the first and 450 gold and 5 sap for the fifth.
        piece.equipmentUpgradeSetups.upgradeSetups =
        [
            .. Enumerable.Range(1, UpgradeSteps).Select(step => new EquipmentUpgradeSetup
            {
                enhancement = enhancement,
                currencyCost = Gold(30 * stars * step),
                consumableCost = [sap.Times(step)],
            }),
        ];
    }
}
