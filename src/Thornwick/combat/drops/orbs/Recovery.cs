using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A kind of mana orb. Orbs exist only on the peer of the player that they fly to.</summary>
[ItemCategory("Recovery", typeof(DropDatabase))]
public class Recovery : Item
{
    /// <summary>What one burst is worth, in per cent of the player's maximum mana.</summary>
    public Range manaRecoveryPercentage = new(1, 4);

    public PoolObject recoveryObject;
    public float scale = 1;
    public PoolObject hitEffect;
    public UnitVfx? absortUnitVfx;

    /// <summary>The orbs in a burst. The maximum is never drawn.</summary>
    public RangeInt split = new(1, 3);

    /// <summary>Degrees by which an orb sets off away from the player.</summary>
    public Range maxDifferAngle = new(60, 90);

    public float tracingSpeed = 15;

    /// <summary>Degrees a second by which a distant orb turns.</summary>
    public float angularAccelerationSpeed = 180;

    /// <summary>Within this an orb comes straight in.</summary>
    public float magnetDistance = 5;

    public float magnetDampTime = 0.15f;
    public float absorbDistance = 0.35f;
    public AudioEvent dropAudioEvent = new(), pickUpAudioEvent = new();

    /// <summary>Where no orb can be had, the player gets the mana at once.</summary>
    public virtual void Spawn(Vector3 spawnPosition, Player targetPlayer)
    {
        int total = Maths.RoundToInt(manaRecoveryPercentage.GetRandom() * targetPlayer.health.GetMaxMana() / 100);
        int count = recoveryObject.IsNull() ? 0 : Math.Max(1, split.GetRandom(excludeMax: true));
        bool hasOrb = false;
        for (int i = 0; i < count; i++)
        {
            var orb = recoveryObject.Spawn<RecoveryObject>(spawnPosition, Quaternion.Identity);
            orb?.Setup(this, targetPlayer, (uint)Maths.CeilingToInt((float)total / count), scale);
            hasOrb |= orb != null;
        }

        if (!hasOrb) Give(targetPlayer, (uint)total);
    }

    void Give(Player player, uint mana)
    {
        player.health.RecoverMana(mana);
        absortUnitVfx?.Spawn(player);
    }
}
