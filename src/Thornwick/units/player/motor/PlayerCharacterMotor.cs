namespace Thornwick;

/// <summary>What the rest of the game may ask of a hero's motor, whatever its command type.</summary>
public abstract class PlayerCharacterMotor : CharacterMotor, IReloadEventReceiver
{
    public abstract PlayerCharacterCommand GetCommand();

    /// <summary>This frame's target, whether locked or not.</summary>
    public abstract TargetablePointInfo? GetTargetPointInfo();

    public abstract bool IsTargetLocked();
    public abstract bool IsTargetSwitchAllowed();
    public abstract CharacterWeapon GetCurrentWeapon();
    public abstract void Reload();
    public abstract PlayerAbilityDef? GetAbility(EquippedCard card);
    public abstract PlayerAbilityDef? GetAbility(EquippedCard card, out PlayerAbilitySetup? setup);
    public abstract PlayerAbilitySetup? GetAbilitySetup(EquippedCard card);
    public abstract bool IsAbilityCastingAvailable(EquippedCard card);

    /// <summary>Moves the hero on its owner; on the master, asks the owner to.</summary>
    public abstract void TeleportTo(Vector3 position, Quaternion rotation, bool fadeScreen, bool cameraSnap);

    public virtual void OnKill(IDamageReceiver receiver)
    {
    }

    public virtual float GetDashStaminaCost() => 0;

    public virtual bool ChargeStaminaForDash() => true;
}
