using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A sphere that heals its caster, once or for as long as they stay within it.</summary>
[ItemCategory("AOE Heal Definition", 0, typeof(AbilityDatabase))]
public class AoeHealDef : Item
{
    public string aoeHealControllerAssetID = "AH";
    public PoolObject aoeHealObject;
    public HealSource heal = new();
    public float healRadius = 5;
    public CharacterStatusModifierSource[] statusModifierSources = [];
    public bool spawnAtCasterPosition;
    public bool followCasterPosition;
    public bool followCasterRotation;
    public float healDelay;

    /// <summary>Seconds from the end of the heal until the area and its visual go.</summary>
    public float destroyDelay = 3;

    public float keepHealDuration;
    public float healInterval = 0.1f;
    public LayerMask targetLayer = GameLayer.PlayerMask;
    public LayerMask environmentLayer = GameLayer.EnvironmentMask;

    public AreaPlan plan =>
        new(aoeHealControllerAssetID, spawnAtCasterPosition, followCasterPosition, followCasterRotation);

    /// <summary>Neither the skill's level nor its enhancement strengthens these.</summary>
    public bool GetStatusModifier(IUnit caster, IUnit receiver, List<CharacterStatusModifier> results) =>
        statusModifierSources.CreateAll(caster, receiver, results);

    public void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(aoeHealObject);
}
