/*
 * Gives other character code one set of calls to any animator, with defaults that do nothing or
 * refuse, so a subclass overrides just what its character supports. Saving gathers the material
 * effect handlers through BeforeSave and OnBeforeSerialize, and the play and reset calls later go
 * to that stored array. The cast ray and the state check have no default and must be supplied by
 * each concrete subclass.
 */
using ZuGameClient;

namespace Thornwick;

/// <summary>What health, weapons and animation events may ask of any character's animator.</summary>
public abstract class CharacterAnimator : NetworkBehaviour, IBeforeSave, IAfterLoad, IMaterialEffectEventReceiver
{
    public const float approxZero = 0.001f, approxOne = 0.999f;

    [Stored] MaterialEffectHandler[] _materialEffectHandlers = [];

    /// <summary>All on this entity and below it; collected on saving.</summary>
    public MaterialEffectHandler[] materialEffectHandlers => _materialEffectHandlers;

    public virtual void BeforeSave() => OnBeforeSerialize();

    public virtual void AfterLoad() => OnAfterDeserialize();

    public virtual void PlayMaterialEffect(string effectIdentifier)
    {
        foreach (var handler in materialEffectHandlers) handler.Play(effectIdentifier);
    }

    public virtual void ResetMaterialEffect()
    {
        foreach (var handler in materialEffectHandlers) handler.Reset();
    }

    public virtual bool IsWeaponCastReady() => false;

    public virtual void StartWeaponPreparation(WeaponHandiness handiness)
    {
    }

    public virtual void StartWeaponRecoil(WeaponHandiness handiness)
    {
    }

    public virtual void OnAfterDeserialize()
    {
    }

    /// <summary>
    /// Replaces the stored array with the handlers found now, inactive ones included. A handler
    /// added later gets no effects until this runs again, and an override that omits the base call
    /// leaves the old array in place.
    /// </summary>
    public virtual void OnBeforeSerialize() =>
        _materialEffectHandlers = [.. FindAllInChildren<MaterialEffectHandler>(includeInactive: true)];

    public abstract Ray CreateCastRay(Vector3 origin, float targetCastRange);

    public virtual bool RequestPlayAdditiveGetHurtAnim() => false;

    public virtual bool RequestGetHurt() => false;

    public virtual void RequestKnockedBack(Vector3 knockedBackDisplacement, float duration)
    {
    }

    public virtual float GetSpeed() => 1;

    public virtual void SetSpeed(float speed)
    {
    }

    public abstract CharacterAnimationStateCheck GetStateCheck();
}
