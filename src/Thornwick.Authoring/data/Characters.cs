/*
 * Defines the two heroes as items, each with its portraits and its own graph of upgrades.
 * Construction has two stages: the items are made at once, so that other modules can refer to
 * them, and their asset and attributes are filled in by a deferred step once Heroes can be asked
 * for. StartingKitOf puts together a first hero's belongings from the weapons, equipment and
 * skills modules.
 */
using Thornwick.Data;
using static Thornwick.Data.CharacterAttributeType;

namespace Thornwick.Authoring;

/// <summary>The two heroes as things that a player owns and improves.</summary>
public sealed class Characters : IContentModule
{
    const string PortraitBundle = "icons/heroes";

    readonly ContentSet content;

    public Characters(ContentSet content)
    {
        this.content = content;
        var (models, materials) = (content.Use<HeroModels>(), content.Use<Consumables>());

        warden = Add(
            "The Warden", "El Guardián", models.wardenPortrait, models.wardenFullBody, WardenUpgrades(new(materials)))
            .Described(content, "Sturdy, with an automatic rifle.", "Resistente, con un fusil automático.");
        lamplighter = Add("The Lamplighter", "La Farolera", models.lamplighterPortrait, models.lamplighterFullBody,
            LamplighterUpgrades(new(materials)))
            .Described(content, "Quick, with a hand cannon that fires in bursts.",
                "Ágil, con un cañón de mano que dispara en ráfagas.");

        // The heroes' templates name these items in turn, in their voices and costumes.
        content.Afterwards(() =>
        {
            // Until this callback runs, nothing here has set the items' assetID or
            // characterAttribute, so a module that uses Characters in its constructor must not
            // read them there.
            var heroes = content.Use<Heroes>();
            (warden.assetID, warden.characterAttribute) = (heroes.warden.assetID, heroes.warden.attributes);
            (lamplighter.assetID, lamplighter.characterAttribute) =
                (heroes.lamplighter.assetID, heroes.lamplighter.attributes);
        });
    }

    public CharacterItem warden { get; }

    public CharacterItem lamplighter { get; }

    /// <summary>The weapon, the clothes and the two cards that a first hero comes with.</summary>
    public GameItem[] StartingKitOf(CharacterItem hero)
    {
        var (weapons, equipment) = (content.Use<Weapons>(), content.Use<Equipment>());
        // Rate is filtered before the first two are taken, so a rarer card placed early in the
        // deck is passed over rather than given away.
        var cards = content.Use<Skills>().cards.Where(card => card.rate == Rate.three).Take(2);
        // Heroes are compared by reference, and whoever is not the Warden gets the hand cannon. A
        // third hero would need a case here.
        return [hero == warden ? weapons.rifle : weapons.handCannon, equipment.cap, equipment.jerkin, .. cards];
    }

    static CharacterUpgradeGraph WardenUpgrades(UpgradeTree tree)
    {
        // Nodes are created from the root outwards, because each names the earlier nodes that it
        // hangs from. DesignChecks fails the build if some node can never be bought.
        var root = tree.Node(0, 0, Health, 80);
        var aim = tree.Node(1, -1, RangedDamage, 2, root);
        var mail = tree.Node(1, 1, Armor, 40, root);
        var trigger = tree.Node(2, -1.5f, AttackSpeed, 0.06f, aim);
        var heart = tree.Node(2, 0, Health, 150, aim, mail);
        var will = tree.Node(2, 1.5f, Mana, 150, mail);
        var eye = tree.Node(3, -1, CriticalHit, 0.06f, trigger);
        var wall = tree.Node(3, 1, Armor, 80, heart, will);
        // The result is dropped because no later node hangs from this one; the tree itself keeps
        // it for ToGraph.
        tree.Node(4, 0, EnhancedDamage, 0.2f, eye, wall);
        return tree.ToGraph("Warden Upgrades");
    }

    static CharacterUpgradeGraph LamplighterUpgrades(UpgradeTree tree)
    {
        // Three branches leave this root, and the middle one, wick, leads on to both eye and
        // flame.
        var root = tree.Node(0, 0, RangedDamage, 2);
        var feet = tree.Node(1, -1.5f, MoveSpeed, 0.05f, root);
        var wick = tree.Node(1, 0, Mana, 200, root);
        var cloak = tree.Node(1, 1.5f, Health, 100, root);
        var eye = tree.Node(2, -1, CriticalHit, 0.08f, feet, wick);
        var flame = tree.Node(2, 1, FireDamage, 3, wick, cloak);
        var trigger = tree.Node(3, -1, AttackSpeed, 0.1f, eye);
        var heart = tree.Node(3, 1, Health, 180, flame);
        tree.Node(4, 0, EnhancedDamage, 0.2f, trigger, heart);
        return tree.ToGraph("Lamplighter Upgrades");
    }

    CharacterItem Add(string english, string spanish, Sprite bust, Sprite fullBody, CharacterUpgradeGraph upgrades)
    {
        var hero = content.Define(content.Singleton<GameItemDatabase>(), english, spanish, new CharacterItem
        {
            rate = Rate.five,
            rarity = Rarity.Unique,
            duplicateCurrencyCompensation = Money.Diamonds(300),
            characterUpgradeGraph = upgrades,
        }).Pictured(content, bust);
        // Reads back the icon, so it has to follow Pictured, which was given the bust.
        hero.equipmentPageIcon = hero.playerStatusIcon = hero.memberStatusIcon = hero.abilityCastingTexture = hero.icon;
        hero.portrait = hero.gameStageDetailCharacterImage = content.Proxy(PortraitBundle, english, fullBody);
        return hero;
    }
}
