/*
 * Defines each prefix and suffix as an item of its own and gathers them into two groups, which
 * Equipment attaches to its pieces. An affix carries one attribute and the range that its value
 * lies in, a share for some attributes and a flat amount for others.
 */
using static Thornwick.Data.CharacterAttributeType;

namespace Thornwick.Authoring;

/// <summary>The prefixes and suffixes that a piece of equipment may be found with.</summary>
public sealed class Affixes : IContentModule
{
    readonly ContentSet content;

    public Affixes(ContentSet content)
    {
        // Must come first, because Affix reads this field while the groups below are being filled.
        this.content = content;
        var database = content.Singleton<GameItemDatabase>();
        prefixes = database.Add("Qualities", new PrefixGroupItem
        {
            prefixes =
            [
                Affix<PrefixItem>("Keen", "Letal", CriticalHit, 0.02f, 0.05f),
                Affix<PrefixItem>("Stout", "Firme", Health, 30, 70),
                Affix<PrefixItem>("Tireless", "Incansable", Stamina, 6, 12),
                Affix<PrefixItem>("Volatile", "Volátil", Explosion, 0.02f, 0.04f),
            ],
        });
        suffixes = database.Add("Materials", new SuffixGroupItem
        {
            suffixes =
            [
                Affix<SuffixItem>("Ember", "Ígneo", FireDamage, 1, 3),
                Affix<SuffixItem>("Oak", "Recio", Armor, 10, 30),
                Affix<SuffixItem>("Moon", "Lunar", Mana, 50, 150),
                Affix<SuffixItem>("Rime", "Glacial", Freeze, 0.03f, 0.06f),
                Affix<SuffixItem>("Storm", "Tonante", LightingNova, 0.1f, 0.2f),
            ],
        });
        // The groups are added to the database by their English key alone, so their translations
        // are registered here; the affixes get theirs through Define.
        content.Term("Qualities", "Cualidades");
        content.Term("Materials", "Materiales");
    }

    public PrefixGroupItem prefixes { get; }

    public SuffixGroupItem suffixes { get; }

    /// <summary>
    /// The type is written with its namespace because the static using above imports the attribute
    /// names but not the enum's own name.
    /// </summary>
    T Affix<T>(string english, string spanish, Data.CharacterAttributeType type, float min, float max)
        where T : AffixItem, new() =>
        content.Define(content.Singleton<GameItemDatabase>(), english, spanish,
            new T { equipmentAttribute = new() { type = type, range = new(min, max) } });
}
