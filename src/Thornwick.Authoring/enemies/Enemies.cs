namespace Thornwick.Authoring;

/// <summary>
/// The four enemies, for stages to send in and for the bestiary to show. A scene that has them also needs a
/// <see cref="MobManager"/>.
/// </summary>
public sealed class Enemies : IContentModule
{
    public Enemies(ContentSet content)
    {
        thornling = content.Use<Thornling>().enemy;
        spitter = content.Use<Spitter>().enemy;
        watchstone = content.Use<Watchstone>().enemy;
        briarHulk = content.Use<BriarHulk>().enemy;
        content.Use<NetworkAssets>().CheckUse<UnitSpawnDef>(definition => definition.assetID);
        content.Use<NetworkAssets>().CheckUse<UnitSpawner>(spawner => spawner.assetID);

        // Whatever is left out here is in neither a stage nor the bestiary.
        var templates = content.Use<EnemyTemplates>();
        content.Afterwards(() =>
        {
            string[] unlisted = [.. templates.made.Except(all).Select(enemy => enemy.design.english)];
            if (unlisted.Length > 0)
                throw new ContentException($"Enemies does not list {string.Join(", ", unlisted)}; add it there");
        });
    }

    /// <summary>In the order of the bestiary.</summary>
    public Enemy[] all => [thornling, spitter, watchstone, briarHulk];

    public Enemy thornling { get; }
    public Enemy spitter { get; }
    public Enemy watchstone { get; }
    public Enemy briarHulk { get; }
}

/// <summary>One kind of enemy, ready to be spawned.</summary>
public sealed record Enemy(
    Entity template, UnitSpawnDef spawnDef, CharacterAttributeItem attributes, EnemyDesign design)
{
    public string assetID => spawnDef.assetID;

    /// <summary>The state in which it climbs out of the ground.</summary>
    public string spawnAnimation => spawnDef.spawnAnimation;

    /// <summary>A fresh component for a checkpoint to spawn it with.</summary>
    public UnitSpawner Spawner() => new() { assetID = assetID, spawnAnimation = spawnAnimation };
}
