/*
 * Chooses where to spawn by the rule being played. Created turns the configured list into a
 * dictionary, and GetSpawnPoint looks up the current rule in it, falling back to the default
 * provider, then to the active one, and finally to the base manager.
 */
namespace Thornwick;

/// <summary>Lets one scene keep different spawn points for different rules.</summary>
public sealed class GameRuleBasedSpawnPointManager : SpawnPointManager
{
    public SpawnPointProvider? defaultSpawnPointProvider;
    public List<GameRuleBasedSpawnPointProvider> gameRuleBasedSpawnPointProviders = [];

    /// <summary>
    /// Keyed by the rule asset and not by the copy that a room plays, so look-ups must use
    /// gameRuleAsset.
    /// </summary>
    readonly Dictionary<GameRule, SpawnPointProvider?> gameRuleBasedSpawnPointProviderDict = [];

    public override void GetSpawnPoint(uint teamID, out Vector3 position, out Quaternion rotation)
    {
        var provider = defaultSpawnPointProvider.OrNull() ?? SpawnPointProvider.active;
        // A rule listed with a null provider gives null here, not the default, and so ends up at
        // the base manager.
        if (GameManager.instance.OrNull()?.gameRuleAsset is { } rule)
            provider = gameRuleBasedSpawnPointProviderDict.GetValueOrDefault(rule, provider);

        if (provider != null) provider.GetSpawnPoint(teamID, out position, out rotation);
        else base.GetSpawnPoint(teamID, out position, out rotation);
    }

    protected override void Created()
    {
        base.Created();
        foreach (var entry in gameRuleBasedSpawnPointProviders)
        {
            // Entries without a rule asset are skipped, and when a rule is listed twice the later
            // entry wins.
            if (entry.gameRule?.asset is { } rule) gameRuleBasedSpawnPointProviderDict[rule] = entry.spawnPointProvider;
        }
    }

    public record struct GameRuleBasedSpawnPointProvider(
        BundleGameRuleAssetReferenceProxy gameRule, SpawnPointProvider? spawnPointProvider)
    {
        public BundleGameRuleAssetReferenceProxy gameRule = gameRule;
        public SpawnPointProvider? spawnPointProvider = spawnPointProvider;
    }
}
