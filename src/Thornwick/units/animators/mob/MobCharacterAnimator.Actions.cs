/*
 * Connects a mob's animator to its action manager and drives the reactions that go with it.
 * RegisterActions sets up the skills, dying and flinching as actions, so they exclude one another,
 * while the additive flinch and turning set animator triggers directly. The owner decides on turns
 * and records them in syncIsTurning and syncTurnAngle, which the other peers only read. Skills and
 * turns are read from the command.
 */
namespace Thornwick;

// Skills, turning on the spot, flinching and dying.
public abstract partial class MobCharacterAnimator<TCommand>
{
    const string DeathEffect = "Dissolve";

    /// <summary>Each is switched off at the start if the graph lacks its trigger.</summary>
    public bool enableAdditiveGetHurtAnim = true;

    public RandomTimer additiveGetHurtAnimCooldown = new();
    public bool enableGetHurt = true;
    public RandomTimer getHurtCooldown = new();
    public MobAction[] actions = [];

    /// <summary>Made on waking.</summary>
    Dictionary<string, MobAction> actionDict = null!;

    public override bool RequestGetHurt()
    {
        if (!enableGetHurt || !getHurtCooldown.IsFinished() || !stateCheck.CanGetHurt()) return false;

        motor.actionManager.TakeAction(CharacterAction.GetHurt);
        getHurtCooldown.Trigger();
        return true;
    }

    /// <summary>This is no action, so it interrupts nothing.</summary>
    public override bool RequestPlayAdditiveGetHurtAnim()
    {
        if (!enableAdditiveGetHurtAnim || !additiveGetHurtAnimCooldown.IsFinished()
            || !stateCheck.CanPlayAdditiveGetHurt())
            return false;

        cAnimator.SetTrigger(Hash.AdditiveGetHurt);
        additiveGetHurtAnimCooldown.Trigger();
        return true;
    }

    protected virtual void RegisterActions(ActionManager actionManager)
    {
        // An authored false stays false, and true survives only if the graph has the parameter.
        // This must precede the registration of GetHurt below, which depends on the result.
        enableAdditiveGetHurtAnim &= cAnimator.HasParameter(Hash.AdditiveGetHurt);
        enableGetHurt &= cAnimator.HasParameter(Hash.GetHurt);
        foreach (var action in actions) action.RegisterAction(cAnimator, actionManager);
        MobAction.RegisterTrigger(actionManager, CharacterAction.Die, cAnimator, Hash.Die);
        if (enableGetHurt) MobAction.RegisterTrigger(actionManager, CharacterAction.GetHurt, cAnimator, Hash.GetHurt);
    }

    protected virtual void UpdateTurning()
    {
        if (!isMine)
        {
            if (syncIsTurning) cAnimator.SetFloat(Hash.TurnAngle, syncTurnAngle);
            return;
        }

        syncIsTurning = false;
        // A turn waits while any action is being taken.
        if (command.turnAngle is { } turnAngle && !motor.actionManager.ActionHasBeenTaken())
        {
            cAnimator.SetFloat(Hash.TurnAngle, turnAngle);
            cAnimator.SetTrigger(Hash.Turn);
            // Set at once, so the turn counts as begun even if the state check doesn't report it
            // yet.
            syncIsTurning = true;
        }
        else if (!stateCheck.IsTurning(strict: true))
        {
            // Clears a trigger that was never consumed, which could otherwise start a turn nobody
            // wants any more.
            cAnimator.ResetTrigger(Hash.Turn);
        }

        syncIsTurning = syncIsTurning || stateCheck.IsTurning();
        if (syncIsTurning) syncTurnAngle = cAnimator.GetFloat(Hash.TurnAngle);
    }

    protected virtual void UpdateUsingSkill()
    {
        if (!CanUseAbility() || string.IsNullOrEmpty(command.skillToUse)
            || !actionDict.TryGetValue(command.skillToUse, out var action))
            return;

        action.Trigger();
        // Clearing the name makes one command trigger the skill once. A name that is unknown, or
        // that comes while abilities are barred, stays in the command.
        command.skillToUse = null;
    }

    protected virtual void OnTakeDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, uint damage, PlayerAbilityDef? playerAbility)
    {
    }

    protected virtual void OnDie(IDamageDealer? killer)
    {
        if (isMine)
        {
            // Must come first: TakeAction refuses while another action is being taken, and
            // stopping also discards the cached answer. Only the owner does this; voice and
            // dissolve effect run on every peer that gets the call.
            motor.actionManager.StopAction();
            motor.actionManager.TakeAction(CharacterAction.Die);
        }

        motor.voiceManager?.OnDie();
        PlayMaterialEffect(DeathEffect);
    }
}
