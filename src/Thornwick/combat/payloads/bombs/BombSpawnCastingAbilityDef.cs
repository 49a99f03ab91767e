using AssetBundles;

namespace Thornwick;

/// <summary>One bomb of a cast.</summary>
public sealed class BombSpawnSetting
{
    public BombDef bombSpawnDef = null!;

    /// <summary>Where it lands: from the ground under the caster, in the frame of the cast's direction.</summary>
    public Vector3 spawnPositionOffset;
}

/// <summary>Throws bombs in a pattern, each onto ground that the caster could walk to.</summary>
public class BombSpawnCastingAbilityDef : BombSpawnAbilityDef
{
    /// <summary>Where a throw begins, in the frame that faces its landing point.</summary>
    public Vector3 castOffset = new(0, 1.5f, 0.5f);

    public List<BombSpawnSetting> bombSpawnSettings = [];
    public float groundCheckOffset = 2;
    public LayerMask groundLayer = GameLayer.EnvironmentMask;

    protected override DamagingDef? mainPayload => bombSpawnSettings.FirstOrDefault()?.bombSpawnDef;

    public override void LoadAsync(List<ILoadOperation?> results)
    {
        foreach (var setting in bombSpawnSettings) setting.bombSpawnDef.LoadAsync(results);
    }

    /// <summary>
    /// The pattern starts at the caster, whatever position is given. False with no ground under them.
    /// </summary>
    public bool Cast(IDamageDealer caster, Vector3 position, Vector3 direction, PlayerAbilityDef? playerAbility)
    {
        if (Footing.Under(caster, groundCheckOffset, groundLayer) is not { } ground) return false;

        var (from, rotation) = (caster.GetPosition(), Quaternion.Looking(direction));
        foreach (var setting in bombSpawnSettings)
        {
            var wanted = ground + rotation * setting.spawnPositionOffset;
            var landing = Footing.ReachableNear(wanted, ground) ?? wanted;
            var castPoint = from + Quaternion.Looking((landing - from).flat) * castOffset * caster.GetScale();
            setting.bombSpawnDef.Spawn(caster, landing, rotation, castPoint, playerAbility);
        }

        return true;
    }
}
