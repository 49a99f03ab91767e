/*
 * Holds mana and stamina beside the inherited health, and passes health changes, death and respawn
 * on to the game manager, and health to the sound as well. Writes to the two pools go through
 * their setters, so listeners hear of real changes only. OnInitialize and, for the owner,
 * OnRespawn set both to their spawn shares; after that the Reduce methods spend them and the
 * Recover methods refill them up to the maximum.
 */
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>A hero's health, with its mana and stamina. Those two are never sent: only the owner spends them.</summary>
public partial class PlayerCharacterHealth : CharacterHealth
{
    const string HealthParameter = "Health";
    /// <summary>
    /// Used as long as there is no attribute set to read the maximum from.
    /// </summary>
    const uint DefaultMaxMana = 1000, DefaultMaxStamina = 100;
    const float SpawnManaShare = 0.2f;

    public delegate void OnManaChangedDelegate(uint currentMana, int manaDiff);

    public delegate void OnStaminaChangedDelegate(uint currentStamina, int staminaDiff);

    public Player player { get; private set; } = null!;

    uint _mana, _stamina;

    public event OnManaChangedDelegate? onManaChanged;
    public event OnStaminaChangedDelegate? onStaminaChanged;

    public uint mana
    {
        get => _mana;
        set
        {
            // The new value is stored before the event is raised, so a listener that reads mana
            // gets the same number as its argument.
            if (Replace(ref _mana, value, out int change)) OnManaChanged(value, change);
        }
    }

    public uint stamina
    {
        get => _stamina;
        set
        {
            if (Replace(ref _stamina, value, out int change)) OnStaminaChanged(value, change);
        }
    }

    public static void SetGameover() => SoundEvents.SetGlobalParameter(HealthParameter, 0);

    public virtual float GetSpawnManaMultiplier() => SpawnManaShare;

    public virtual float GetSpawnStaminaMultiplier() => 1;

    public virtual uint GetMaxMana() => characterAttribute is { } set ? (uint)MathF.Round(set.mana) : DefaultMaxMana;

    public virtual uint GetMaxStamina() =>
        characterAttribute is { } set ? (uint)MathF.Round(set.stamina) : DefaultMaxStamina;

    /// <summary>False, with nothing spent, if there is too little.</summary>
    public virtual bool ReduceMana(uint manaCharge)
    {
        // The check also keeps the unsigned subtraction from wrapping: 30 - 50 would leave about
        // 4.29 billion. A charge of 0 succeeds and raises no event.
        if (mana < manaCharge) return false;

        mana -= manaCharge;
        return true;
    }

    /// <inheritdoc cref="ReduceMana"/>
    public virtual bool ReduceStamina(uint staminaCharge)
    {
        if (stamina < staminaCharge) return false;

        stamina -= staminaCharge;
        return true;
    }

    /// <summary>
    /// Added as floats, because a uint sum could wrap past its range; 950 + 100 with a maximum of
    /// 1000 ends at 1000.
    /// </summary>
    public void RecoverMana(uint manaGain) => mana = (uint)MathF.Min((float)mana + manaGain, GetMaxMana());

    public void RecoverStamina(uint staminaGain) =>
        stamina = (uint)MathF.Min((float)stamina + staminaGain, GetMaxStamina());

    /// <summary>
    /// With the default maximum of 1000 and a share of 0.2 a hero starts with 200 mana.
    /// </summary>
    public void ResetMana() => mana = (uint)MathF.Round(GetSpawnManaMultiplier() * GetMaxMana());

    public void ResetStamina() => stamina = (uint)MathF.Round(GetSpawnStaminaMultiplier() * GetMaxStamina());

    public override bool IsAllowedToRespawn() => true;

    /// <summary>
    /// Once the stage is over nothing in it may touch a hero: enemies let it go as a target, and blows, missiles and
    /// burns that are still on their way pass it by.
    /// </summary>
    public override bool IsInvulnerable() =>
        isInvulnerable || player.animator.IsInInvulnerableState() || GameManager.isStageOver;

    /// <summary>The sound follows the owner's health in percent; 0 is kept for the end of the game.</summary>
    public void UpdateHealthAudioParameter(uint currentHealth, uint maxHealth)
    {
        if (!isMine) return;

        // The cast avoids a whole-number division, which would give 0 below full health. 250 of
        // 1000 gives 25, and 5 of 1000 gives 0.5, which is raised to 1.
        float share = Maths.Clamp01((float)currentHealth / maxHealth);
        SoundEvents.SetGlobalParameter(HealthParameter, MathF.Max(1, share * 100));
    }

    protected override void Created()
    {
        base.Created();
        player = Get<Player>();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        ResetMana();
        ResetStamina();
    }

    protected override void OnHealthChanged(uint currentHealth, int healthDiff)
    {
        base.OnHealthChanged(currentHealth, healthDiff);
        UpdateHealthAudioParameter(currentHealth, GetMaxHealth());
        GameManager.instance.OrNull()?.OnPlayerHealthChanged(player, currentHealth, healthDiff);
    }

    protected override void OnDie(IDamageDealer? killer)
    {
        base.OnDie(killer);
        GameManager.instance.OrNull()?.OnPlayerDead(player, killer);
    }

    /// <summary>
    /// Needs a game manager, unlike the calls that notify it, which are skipped when there is none.
    /// </summary>
    protected override void GetRespawnPositionRotation(out Vector3 position, out Quaternion rotation) =>
        GameManager.instance!.GetSpawnPoint(networkObject.owner, player.GetTeamID(), out position, out rotation);

    protected override void OnRespawn(Vector3 position, Quaternion rotation)
    {
        base.OnRespawn(position, rotation);
        // The peers share the work: the owner refills its pools, and the master player starts the
        // time of invulnerability.
        if (isMine)
        {
            ResetMana();
            ResetStamina();
        }

        if (isMasterPlayer) SetInvulnerableMaster(player.GetCharacterAttribute().invulnerableTimeAfterRespawn);
        GameManager.instance.OrNull()?.OnPlayerRespawn(player);
    }

    static bool Replace(ref uint current, uint value, out int change)
    {
        // The unsigned subtraction may wrap, and the cast turns it into a signed change: from 100
        // to 70 gives -30. The sign holds while the change fits an int.
        change = unchecked((int)(value - current));
        current = value;
        return change != 0;
    }

    protected virtual void OnManaChanged(uint currentMana, int manaDiff) =>
        onManaChanged?.Invoke(currentMana, manaDiff);

    protected virtual void OnStaminaChanged(uint currentStamina, int staminaDiff) =>
        onStaminaChanged?.Invoke(currentStamina, staminaDiff);
}
