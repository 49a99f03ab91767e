/*
 * Takes stamina for dashes and restores it over time. A paid dash moves staminaRecoverPauseTime
 * ahead, and UpdateStaminaRecovery gives the owner's living hero nothing until the clock has
 * passed it.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterMotor<TCommand>
{
    float staminaRecoverPauseTime;

    public override float GetDashStaminaCost() => player.GetCharacterAttribute().dashStaminaCharge;

    /// <summary>Per second.</summary>
    public virtual float GetStaminaRecoverRate() => player.GetCharacterAttribute().staminaRecoverRate;

    /// <summary>Pays for a dash; false, with nothing spent, if the hero cannot.</summary>
    public override bool ChargeStaminaForDash()
    {
        // The fraction is dropped, so a cost below 1 is free and does not pause recovery.
        uint cost = (uint)MathF.Max(0, GetDashStaminaCost());
        if (cost == 0) return true;
        if (!player.health.ReduceStamina(cost)) return false;

        PauseStaminaRecovery(player.GetCharacterAttribute().dashStaminaRecoveryPause);
        return true;
    }

    /// <summary>
    /// A shorter pause never cuts a longer one: at 10 s, a pause of 1 s leaves an end at 12 s as it
    /// is.
    /// </summary>
    public virtual void PauseStaminaRecovery(float duration) =>
        staminaRecoverPauseTime = MathF.Max(staminaRecoverPauseTime, Clock.time + duration);

    protected virtual void UpdateStaminaRecovery(float deltaTime)
    {
        if (isMine && !IsDead() && Clock.time > staminaRecoverPauseTime)
            player.health.RecoverStamina((uint)MathF.Max(0, MathF.Ceiling(GetStaminaRecoverRate() * deltaTime)));
    }
}
