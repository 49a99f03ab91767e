namespace Thornwick;

/// <summary>How a firearm fires and reloads. Times are in seconds.</summary>
public record struct GenericWeaponInfo
{
    public enum FireMode { Auto, SemiAuto, Single, Burst }

    public enum ReloadType { Fill, Increment }

    public bool infiniteAmmo;
    public FireMode fireMode;
    public ReloadType reloadType;
    public float boltActionDelay;

    /// <summary>A single-shot weapon needs this: in play, only a reload works the bolt.</summary>
    public bool canReloadWhenBoltActionRequired;

    public int maxClipCapacity;

    /// <summary>From the pull of the trigger to the first shot. Attack speed does not shorten it.</summary>
    public float fireDelay;

    /// <summary>Shots, or bursts, a minute.</summary>
    public float fireRate;

    public int shotsPerBurst;
    public float burstInterval;
}
