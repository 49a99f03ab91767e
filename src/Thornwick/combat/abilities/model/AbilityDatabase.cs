using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>
/// Every ability, payload and skill. Only their ids travel; a lookup is null for an id of another kind.
/// </summary>
[BundleSingletonAsset("databases/gameplay/ability", "AbilityDatabase", "Assets/Thornwick/Databases/Gameplay/Ability")]
public sealed class AbilityDatabase : ItemDatabaseBase<AbilityDatabase>
{
    public ProjectileDef? GetProjectileDef(uint id) => GetItemByID<ProjectileDef>(id);

    public GuidedMissileDef? GetGuidedMissileDef(uint id) => GetItemByID<GuidedMissileDef>(id);

    public AoeAttackDef? GetAoeAttackDef(uint id) => GetItemByID<AoeAttackDef>(id);

    public AoeHealDef? GetAoeHealDef(uint id) => GetItemByID<AoeHealDef>(id);

    public ScriptableAbilityDef? GetScriptableAbilityDef(uint id) => GetItemByID<ScriptableAbilityDef>(id);

    public ConeAttackDef? GetConeAttackDef(uint id) => GetItemByID<ConeAttackDef>(id);

    public BeamAttackDef? GetBeamAttackDef(uint id) => GetItemByID<BeamAttackDef>(id);

    public BombDef? GetBombDef(uint id) => GetItemByID<BombDef>(id);
}
