/*
 * Sets up two lucky draws over one set of prize boxes, sorted by rate. PrizesRated collects
 * equipment and cards into prizes, Box registers a prize box and wraps it with its rate and
 * chance, and Pool registers a draw with the look of one item. The boxes are built first, since
 * library takes all of them and welcome takes one.
 */
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>The lucky draw's two pools.</summary>
public sealed class PrizePools : IContentModule
{
    readonly ContentSet content;

    public PrizePools(ContentSet content)
    {
        this.content = content;
        var (equipment, materials) = (content.Use<Equipment>(), content.Use<Consumables>());
        var cards = content.Use<Skills>().cards;

        // Equipment comes first, then the cards of the same rates, each as a prize of its own with
        // a count of 1. A new item of a listed rate therefore joins the draw without a change
        // here.
        Prize[] PrizesRated(params Rate[] rates) =>
        [
            .. equipment.Rated(rates).Concat<GameItem>(cards.Where(card => rates.Contains(card.rate)))
                .Select(item => new Prize { name = item.name, count = 1, items = [item] }),
        ];

        // The chances are 35, 40, 19 and 6, which make 100. Raising one means lowering another if
        // they are still to read as percentages.
        PrizeBoxSetup[] boxes =
        [
            Box("Trinkets", "Baratijas", Rate.two, 35,
            [
                .. PrizesRated(Rate.one, Rate.two),
                new() { name = "Sap", count = 3, consumableAmount = [materials.sap.Times(5)] },
                new() { name = "Gold", count = 2, currencyAmount = Gold(500) },
            ]),
            Box("Finds", "Hallazgos", Rate.three, 40, PrizesRated(Rate.three)),
            Box("Treasures", "Tesoros", Rate.four, 19,
            [
                .. PrizesRated(Rate.four),
                new() { name = "Embers", count = 1, consumableAmount = [materials.ember.Times(3)] },
            ]),
            Box("Heirlooms", "Reliquias", Rate.five, 6, PrizesRated(Rate.five)),
        ];

        // Ten draws cost 900 diamonds against 1000 one at a time. The least rate and its count are
        // what keep the promise in the description, and the text spells out both the ten and the
        // four stars, so they must be changed together.
        library = Pool("The Night Library", "La biblioteca nocturna", equipment.crown, new()
        {
            prizeBoxes = boxes,
            drawMethods = new()
            {
                allowDailyFree = true,
                allowSingle = true,
                singleParams = new() { price = Diamonds(100) },
                allowMultiple = true,
                multipleParams =
                    new() { price = Diamonds(900), drawCount = 10, leastRate = Rate.four, leastRateCount = 1 },
                allowAdsReward = true,
                adsRewardIdentifier = "NightLibrary",
                maxDailyAdsRewardCount = 1,
            },
        }).Described(content, "Ten books hold at least one of four stars.",
            "En diez libros hay al menos uno de cuatro estrellas.");

        // Index 1 is Finds, the three-star box, so putting a box before it would change the gift.
        // It is the same setup object that library holds, and a change to it reaches both pools.
        // With no other box here, its chance of 40 has nothing to compete with.
        welcome = Pool("A Gift for the New Watch", "Un regalo para la nueva guardia", equipment.helm,
                new() { forTutorial = true, prizeBoxes = [boxes[1]], drawMethods = new() { allowOnce = true } })
            .Described(content, "One book, with the town's thanks.", "Un libro, con la gratitud del pueblo.");
    }

    public PrizePool library { get; }

    /// <summary>Shown only by a tutorial.</summary>
    public PrizePool welcome { get; }

    /// <summary>
    /// The rate and chance belong to the setup, not to the registered box, which holds only the
    /// prizes. Boxes and pools go into the same database, so their English names must differ from
    /// each other.
    /// </summary>
    PrizeBoxSetup Box(string english, string spanish, Rate rate, uint chance, Prize[] prizes) => new()
    {
        rate = rate,
        chance = chance,
        prizeBox = content.Define(
            content.Singleton<PrizePoolDatabase>(), english, spanish, new PrizeBox { prizes = prizes }),
    };

    /// <summary>
    /// Like copies the emblem's description as well as its picture, so a pool's own text has to be
    /// set after this call, as both callers do.
    /// </summary>
    PrizePool Pool(string english, string spanish, GameItem emblem, PrizePool pool) =>
        content.Define(content.Singleton<PrizePoolDatabase>(), english, spanish, pool).Like(emblem);
}
