namespace Thornwick;

/// <summary>A store of ammunition. A motor that has none refills its clip from nothing.</summary>
public interface IAmmoInventory
{
    Entity owner { get; }

    void ResetAmmo();

    void SetAmmoAmount(AmmoItem? ammo, int amount);

    bool AmmoAmountChange(AmmoItem? ammo, int changedAmount);

    int GetAmmoAmount(AmmoItem? ammo);

    /// <summary>Returns what the clip then holds.</summary>
    int ReloadFill(AmmoItem? ammo, int currentClipCapacity, int maxClipCapacity);

    /// <inheritdoc cref="ReloadFill"/>
    int ReloadIncrement(AmmoItem? ammo, int currentClipCapacity, int maxClipCapacity, int incrementAmount);
}
