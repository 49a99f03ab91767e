/*
 * Turns the combat events of a player character into spoken lines, on top of the lines of the base
 * class. Most handlers pass an event, a list of clips and a rule for the current voice to the base
 * Play, often with a cooldown. Ability lines go through the PlayVoice here instead, which picks
 * the entry for the player's character from a group. Reset starts the timers that these handlers
 * consult.
 */
using static Thornwick.StopVoiceBehavior;

namespace Thornwick;

/// <summary>The voice of a player character, which also remarks on the fight. The dead say nothing.</summary>
public class CharacterVoiceManager : UnitVoiceManager
{
    public AttackVoicesSetup attackVoicesSetup = new();
    public KillVoicesSetup killVoicesSetup = new();
    public KnockDownVoicesSetup knockDownVoicesSetup = new();
    public CooledVoiceSetup encounterEnemyVoicesSetup = new();
    public VoiceSetup gameFailedVoicesSetup = new();

    float knockedOffTime;
    PlayerCharacterAnimationStateCheck? stateCheck;

    Player? player => unit as Player;

    /// <summary>
    /// Created in the base class calls this override, so it also runs once at the start. The
    /// initial ranges hold back the first attack and kill remarks.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        attackVoicesSetup.attackVoicesCooldown.Trigger(attackVoicesSetup.attackVoicesInitialCooldown.GetRandom());
        killVoicesSetup.killVoicesCooldown.Trigger(killVoicesSetup.killVoicesInitialCooldown.GetRandom());
        encounterEnemyVoicesSetup.cooldown.Reset();
    }

    /// <summary>Speaks the group's line for this character; the last one, should it have several.</summary>
    public bool PlayVoice(VoiceGroup? voiceGroup, StopVoiceBehavior stopVoiceBehavior)
    {
        if (voiceGroup == null || player == null) return false;

        var line = Array.FindLast(voiceGroup.voices, voice => voice.character == player.characterItem);
        // The line is looked up before StopVoice runs, so a group without one for this character
        // leaves the current voice alone.
        if (line == null || StopVoice(stopVoiceBehavior)) return false;

        Speak(line.voiceEvent, clip: null);
        return true;
    }

    public virtual void OnKnockedOff()
    {
        if (isDead) return;

        // Noted before Play, because the recovery line measures from this moment even when a
        // cooldown keeps this line silent.
        knockedOffTime = Clock.time;
        var setup = knockDownVoicesSetup;
        Play(setup.knockedOffVoiceEvent, setup.knockedOffVoices, StopAnyVoice, setup.knockedOffVoicesCooldown);
    }

    public virtual void OnKnockedDownAndRecover()
    {
        var setup = knockDownVoicesSetup;
        // A new bound is drawn on each call. With 1.5 drawn and a knock-off at 10, a recovery at
        // 11.5 stays silent and one at 12 may speak.
        if (isDead || setup.leastIntervalBetweenKnockedOffAndRecover.GetRandom() >= Clock.time - knockedOffTime) return;

        Play(setup.knockedDownVoiceEvent, setup.knockedDownAndRecoverVoices, StopAnyVoice,
            setup.knockedDownAndRecoverCooldown);
    }

    public virtual void OnKill(IUnit? target)
    {
        var setup = killVoicesSetup;
        if (!isDead) Play(setup.killVoiceEvent, setup.killVoices, None, setup.killVoicesCooldown);
    }

    public virtual void OnWeaponCast(CharacterWeapon? weapon, IUnit? target)
    {
        if (isDead) return;

        var setup = attackVoicesSetup;
        if (target.IsAlive() && !target.IsDead())
            Play(setup.attackVoiceEvent, setup.attackVoices, StopIdleVoice, setup.attackVoicesCooldown);

        // Runs even when the target is dead or the attack line is refused: a cast in itself ends
        // the idle spell and puts off the next idle line.
        idleVoiceSetup.idleVoicesDelay.Trigger();
        CooldownIdleVoices();
    }

    public virtual void OnEncounterEnemy()
    {
        if (!isDead) Play(encounterEnemyVoicesSetup, StopIdleVoice);
    }

    public virtual void OnGameFailed()
    {
        if (!isDead) Play(gameFailedVoicesSetup.voiceEvent, gameFailedVoicesSetup.voices, StopAnyVoice);
    }

    public virtual void OnCastAbility(PlayerAbilitySetup? playerAbilitySetup)
    {
        if (!isDead) PlayVoice(playerAbilitySetup?.voiceGroup.GetItem(), StopAnyVoice);
    }

    protected override void FirstTick() =>
        stateCheck = player?.animator.GetStateCheck() as PlayerCharacterAnimationStateCheck;

    /// <summary>
    /// Until FirstTick has found a state check, no idle line is allowed. Each false answer also
    /// makes TryToPlayIdleVoice restart the idle delay.
    /// </summary>
    protected override bool AllowToPlayIdleVoice() =>
        base.AllowToPlayIdleVoice() && stateCheck != null && stateCheck.IsInIdle(strict: false);
}
