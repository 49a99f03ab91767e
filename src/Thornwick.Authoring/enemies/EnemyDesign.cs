namespace Thornwick.Authoring;

/// <summary>All that sets one kind of enemy apart. <see cref="EnemyTemplates"/> supplies the rest.</summary>
public sealed record EnemyDesign(string english, string spanish, EnemyModel model, Speaker speaker, EnemyGraph graph)
{
    public required CharacterAttribute attributes { get; init; }
    public required MobCharacterCommander brain { get; init; }

    /// <summary>A <see cref="TurretMobAnimator"/> makes it a turret.</summary>
    public required BlendedMobAnimator animator { get; init; }

    /// <summary>Enlarges the model, and with it the design's lengths, speeds and reaches.</summary>
    public float scale { get; init; } = 1;

    public required float radius { get; init; }

    /// <summary>The height of the point that is locked on to.</summary>
    public required float chestHeight { get; init; }

    /// <summary>What the bestiary tells the player about it.</summary>
    public required Advice advice { get; init; }

    /// <summary>In degrees per second.</summary>
    public float turnSpeed { get; init; } = 360;

    /// <summary>The degrees by which its body may face away from its gaze.</summary>
    public float slack { get; init; } = 180;

    /// <summary>The share of its health that it loses between two staggers.</summary>
    public Range poise { get; init; } = new(0.4f, 0.6f);

    public float dropChance { get; init; }

    /// <summary>Of mana orbs, for each hit that it takes.</summary>
    public float orbChance { get; init; } = 0.3f;

    public string[] deeds { get; init; } = [Deeds.KillEnemy];
}

/// <summary>A line of advice on how to beat an enemy, in each language of the game.</summary>
public sealed record Advice(string english, string spanish);
