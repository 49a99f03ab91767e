using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>
/// Every ability, payload and skill. Only their ids travel; a lookup is null for an id of another kind.
/// </summary>
[BundleSingletonAsset("databases/gameplay/ability", "AbilityDatabase", "Assets/Thornwick/Databases/Gameplay/Ability")]
public sealed class AbilityDatabase : ItemDatabaseBase<AbilityDatabase>
{
    // The payloads that the network names by id, each indexed once when the database comes in.
    Dictionary<uint, ProjectileDef>? idToProjectileDefDict;
    Dictionary<uint, GuidedMissileDef>? idToGuidedMissileDefDict;
    Dictionary<uint, AoeAttackDef>? idToAoeAttackDefDict;
    Dictionary<uint, AoeHealDef>? idToAoeHealDefDict;
    Dictionary<uint, ScriptableAbilityDef>? idToScriptableAbilityDefDict;
    Dictionary<uint, ConeAttackDef>? idToConeAttackDefDict;
    Dictionary<uint, BeamAttackDef>? idToBeamAttackDefDict;
    Dictionary<uint, BombDef>? idToBombDefDict;

    public ProjectileDef? GetProjectileDef(uint id) => Find(ref idToProjectileDefDict, id);

    public GuidedMissileDef? GetGuidedMissileDef(uint id) => Find(ref idToGuidedMissileDefDict, id);

    public AoeAttackDef? GetAoeAttackDef(uint id) => Find(ref idToAoeAttackDefDict, id);

    public AoeHealDef? GetAoeHealDef(uint id) => Find(ref idToAoeHealDefDict, id);

    public ScriptableAbilityDef? GetScriptableAbilityDef(uint id) => Find(ref idToScriptableAbilityDefDict, id);

    public ConeAttackDef? GetConeAttackDef(uint id) => Find(ref idToConeAttackDefDict, id);

    public BeamAttackDef? GetBeamAttackDef(uint id) => Find(ref idToBeamAttackDefDict, id);

    public BombDef? GetBombDef(uint id) => Find(ref idToBombDefDict, id);

    protected override void Loaded()
    {
        base.Loaded();
        idToProjectileDefDict ??= Index<ProjectileDef>();
        idToGuidedMissileDefDict ??= Index<GuidedMissileDef>();
        idToAoeAttackDefDict ??= Index<AoeAttackDef>();
        idToAoeHealDefDict ??= Index<AoeHealDef>();
        idToScriptableAbilityDefDict ??= Index<ScriptableAbilityDef>();
        idToConeAttackDefDict ??= Index<ConeAttackDef>();
        idToBeamAttackDefDict ??= Index<BeamAttackDef>();
        idToBombDefDict ??= Index<BombDef>();
    }

    /// <summary>A database that was made in code rather than loaded indexes on its first lookup.</summary>
    TDef? Find<TDef>(ref Dictionary<uint, TDef>? index, uint id) where TDef : Item =>
        (index ??= Index<TDef>()).GetValueOrDefault(id);

    Dictionary<uint, TDef> Index<TDef>() where TDef : Item
    {
        var index = new Dictionary<uint, TDef>();
        foreach (var item in GetItemsOfType<TDef>()) index[item.id] = item;
        return index;
    }
}
