/*
 * Creates both playable heroes as soon as the module is constructed. For each, Add fits out the
 * figure, builds its graph and template, and registers the template and the attributes under one
 * name. The resulting Hero record carries the asset ID and the attribute item, for other content
 * to refer to.
 */
namespace Thornwick.Authoring;

/// <summary>The two playable heroes: their network templates and base attributes.</summary>
public sealed class Heroes : IContentModule
{
    readonly ContentSet content;
    readonly HeroModels models;

    public Heroes(ContentSet content)
    {
        // Both fields have to be set before the first Add, which reads them.
        this.content = content;
        models = content.Use<HeroModels>();
        var weapons = content.Use<Weapons>();

        // The held model and the weapon item are passed separately and must match. Stamina of 1000
        // pays for two dashes at 340 and leaves 320, too little for a third; at 250, the
        // Lamplighter's four use it up exactly.
        warden = Add("Warden", Speaker.Warden, models.Warden().Wielding(weapons.HeldRifle()), weapons.rifle,
            models.clips.recoil, Attributes(health: 1000, armor: 60, moveSpeed: 1, dashCost: 340));
        lamplighter = Add("Lamplighter", Speaker.Lamplighter, models.Lamplighter().Wielding(weapons.HeldHandCannon()),
            weapons.handCannon, models.clips.heavyRecoil,
            Attributes(health: 800, armor: 30, moveSpeed: 1.1f, dashCost: 250));
    }

    /// <summary>Sturdy, with two dashes in hand.</summary>
    public Hero warden { get; }

    /// <summary>Quick, with four.</summary>
    public Hero lamplighter { get; }

    /// <summary>Stamina is counted finely because each frame's recovery is rounded up to a whole point.</summary>
    static CharacterAttribute Attributes(float health, float armor, float moveSpeed, float dashCost) => new()
    {
        health = health,
        armor = armor,
        mana = 1000,
        stamina = 1000,
        staminaRecoverRate = 280,
        dashStaminaCharge = dashCost,
        dashStaminaRecoveryPause = 0.8f,
        invulnerableTimeAfterRespawn = 3,
        rangedAttackDamage = new(10, 14),
        meleeAttackDamage = new(10, 14),
        criticalHit = 0.05f,
        moveSpeed = moveSpeed,
        attackSpeed = 1,
        skillSlot = 3,
    };

    Hero Add(string name, Speaker speaker, Figure figure, WeaponItem weapon, Act recoil, CharacterAttribute attributes)
    {
        content.Use<UnitEffects>().FitHero(figure, speaker);
        content.Use<AttackEffects>().Grant(attributes);
        var rig = content.Use<PlayerRig>();
        var states = new HeroGraph(name, models, content.Use<Sounds>(), recoil, rig.blowShake);
        var template = HeroTemplate.Build(name, figure, states, weapon, rig);
        // Needs the Player that Build attached, and comes before registration so that the
        // indicator belongs to the registered template. A height of 2.1 is 0.3 above the top of
        // the collider.
        template.Holding(content.Use<Indicators>().OverHero(template.Get<Player>(), height: 2.1f));
        return new(
            content.Use<NetworkAssets>().Add(name, template),
            content.Singleton<CharacterAttributeDatabase>()
                .Add(name, new CharacterAttributeItem { characterAttribute = attributes }));
    }
}

/// <summary>What a character item needs to know of a playable hero.</summary>
public sealed record Hero(string assetID, CharacterAttributeItem attributes);
