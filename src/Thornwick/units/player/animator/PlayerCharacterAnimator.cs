namespace Thornwick;

/// <summary>What the rest of the game may ask of a hero's animator, and hear from it.</summary>
public abstract class PlayerCharacterAnimator : CharacterAnimator
{
    public event Action? onJump, onDash, onWeaponCast, onCastAbility, onReload;

    /// <summary>Launches the hero with this velocity in its next frame.</summary>
    public abstract void RequestKnockedOff(Vector3 velocity);

    public virtual bool IsTargetLockPreferred() => false;

    public virtual bool IsTargetSwitchAllowed() => true;

    public virtual bool IsInInvulnerableState() => false;

    protected virtual void OnJump() => onJump?.Invoke();

    protected virtual void OnDash() => onDash?.Invoke();

    protected virtual void OnWeaponCast() => onWeaponCast?.Invoke();

    protected virtual void OnCastAbility() => onCastAbility?.Invoke();

    protected virtual void OnReload() => onReload?.Invoke();
}
