using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick;

/// <summary>
/// A player character's skill cards and their cooldowns. Every peer sets up the same skills, so that any of them can
/// tell the level behind a hit; only the owner aims and casts.
/// </summary>
public partial class PlayerCharacterAbilityManager : Behaviour
{
    /// <summary>How far one unit of look input shifts an aimed area, in radii of that area.</summary>
    public float targetPositionAdjustSensitivity = 0.1f;

    readonly Timer skill1CooldownTimer = new(), skill2CooldownTimer = new(), skill3CooldownTimer = new();
    readonly Dictionary<PlayerAbilityDef, TwkInventoryItemData> abilityDataDict = new(3);
    readonly Dictionary<PlayerAbilityDef, PlayerAbilitySetup> abilitySetupDict = new(3);
    readonly Dictionary<PlayerAbilityDef, float> abilityEnhancementDict = new(3);
    readonly List<IDamageReceiver> cachedTargets2 = [];
    PlayerAbilityDef? skill1, skill2, skill3;
    IDamageDealer caster = null!;
    PlayerCharacterHealth health = null!;
    PlayerCharacterAttributeProvider attributeProvider = null!;
    int usedSkillSlot;

    /// <summary>The targets of the last aiming frame, held in <see cref="cachedTargets2"/>; none outside aiming.</summary>
    List<IDamageReceiver>? cachedTargets;

    public PlayerGameData playerGameData => attributeProvider.playerGameData;
    public CharacterAttribute characterAttribute => attributeProvider.GetCharacterAttribute();

    /// <summary>How far the player has shifted the aimed area from the target, in the target's frame.</summary>
    public Vector3 localTargetPositionOffset { get; private set; }

    /// <summary>The first target, even one that has gone since it was seen: the cast still goes where it was.</summary>
    public static IDamageReceiver? GetMainTarget(IList<IDamageReceiver>? targets) =>
        targets is [var first, ..] ? first : null;

    public PlayerAbilityDef? GetAbility(EquippedCard card) => card switch
    {
        EquippedCard.CardA => skill1,
        EquippedCard.CardB => skill2,
        EquippedCard.CardC => skill3,
        _ => null,
    };

    public PlayerAbilityDef? GetAbility(EquippedCard card, out PlayerAbilitySetup? abilitySetup)
    {
        abilitySetup = GetAbilitySetup(GetAbility(card));
        return abilitySetup == null ? null : GetAbility(card);
    }

    public PlayerAbilitySetup? GetAbilitySetup(PlayerAbilityDef? playerAbility) =>
        playerAbility == null ? null : abilitySetupDict.GetValueOrDefault(playerAbility);

    public float GetAbilityEnhancement(PlayerAbilityDef? playerAbility) =>
        playerAbility == null ? 1 : abilityEnhancementDict.GetValueOrDefault(playerAbility, 1);

    public bool GetAbilityData(PlayerAbilityDef? playerAbility, out TwkInventoryItemData abilityData)
    {
        abilityData = default;
        return playerAbility != null && abilityDataDict.TryGetValue(playerAbility, out abilityData);
    }

    public float GetCooldownRemainingTime(EquippedCard card) => TimerOf(card)?.remainingTime ?? 0;

    public bool IsAvailable(EquippedCard card) =>
        GetAbilitySetup(GetAbility(card)) is { } setup && health.mana >= setup.manaCost && TimerOf(card)!.IsFinished();

    /// <summary>A skill that the character cannot use leaves the card empty, and takes no slot.</summary>
    public void SetupSkill(ref PlayerAbilityDef? skill, TwkInventoryItemData? inventoryItemData)
    {
        skill = null;
        if (usedSkillSlot >= characterAttribute.skillSlot || inventoryItemData is not { } data) return;

        var item = GameItemDatabase.instance.GetItemByID<SkillItem>(data.itemID);
        if (item == null || !item.IsRequirementFulfilled(playerGameData.characterInventoryItem, strict: true)) return;
        if (item.GetPlayerAbility(data.level) is not { setups.Length: > 0 } ability) return;

        skill = ability;
        abilityDataDict[ability] = data;
        abilitySetupDict[ability] = ability.GetAbilitySetup(data.level);
        abilityEnhancementDict[ability] = item.GetEnhancement(data.limitBreakLevel);
        usedSkillSlot++;
    }

    /// <summary>Moves the first of the other two that is set into an empty card.</summary>
    public static void FillEmpty(
        ref PlayerAbilityDef? skill, ref PlayerAbilityDef? skill2, ref PlayerAbilityDef? skill3)
    {
        if (skill != null) return;

        if (skill2 != null) (skill, skill2) = (skill2, null);
        else (skill, skill3) = (skill3, null);
    }

    public void ResetSkill() => (skill1, skill2, skill3, usedSkillSlot) = (null, null, null, 0);

    public void ResetAbilityCooldowns()
    {
        skill1CooldownTimer.Reset();
        skill2CooldownTimer.Reset();
        skill3CooldownTimer.Reset();
    }

    public virtual void ResetAbilityCasting()
    {
        ResetAbilityCastingAdjustment();
        ResetAbilityCastingVisualization();
    }

    public virtual void ResetAbilityCastingAdjustment()
    {
        localTargetPositionOffset = Vector3.Zero;
        cachedTargets = null;
    }

    /// <summary>One frame of aiming an adjustable cast.</summary>
    public void AdjustCasting(EquippedCard card, Ray castRay, IList<IDamageReceiver> targets, Vector2 lookVector)
    {
        GetAbility(card, out var setup);
        if (!caster.IsControlledHere() || setup == null) return;

        TryToAdjustAbilityCasting(setup, castRay, targets, lookVector);
        VisualizeAbilityCasting(setup, castRay, targets);
        cachedTargets2.Clear();
        cachedTargets2.AddRange(targets);
        cachedTargets = cachedTargets2;
    }

    /// <summary>An aimed cast goes to the targets that the player last saw marked, not to those handed in.</summary>
    public void CastAbility(EquippedCard card, Ray castRay, IList<IDamageReceiver> targets, Vector2 lookVector)
    {
        var aimedTargets = cachedTargets;
        if (!caster.IsControlledHere() || GetAbility(card, out var setup) is not { } ability) return;

        DoCastAbility(ability, setup!, castRay, localTargetPositionOffset, aimedTargets ?? targets);
        CompleteCasting(card);
        ResetAbilityCasting();
    }

    /// <summary>Spends the mana, starts the cooldown and announces the cast.</summary>
    public void CompleteCasting(EquippedCard card)
    {
        // Only a cast reaches here, and it has checked the card; a card without a skill has nothing to spend.
        if (GetAbility(card, out var setup) is not { } ability) return;

        health.ReduceMana(setup!.manaCost);
        TimerOf(card)!.Trigger(setup.cooldown);
        AbilityCastUI.instance.OrNull()?.PlayAbilityCastUI();
        if (abilityDataDict.TryGetValue(ability, out var record))
            GameManager.instance.OrNull()?.OnLocalPlayerCastAbility(ability, record.level);
    }

    protected override void Created()
    {
        caster = Get<IDamageDealer>();
        health = Get<PlayerCharacterHealth>();
        attributeProvider = Get<PlayerCharacterAttributeProvider>();
    }

    protected override void FirstTick()
    {
        ResetSkill();
        SetupSkill(ref skill1, playerGameData.skill1InventoryItem);
        SetupSkill(ref skill2, playerGameData.skill2InventoryItem);
        SetupSkill(ref skill3, playerGameData.skill3InventoryItem);
        FillEmpty(ref skill1, ref skill2, ref skill3);
        FillEmpty(ref skill2, ref skill3, ref skill3);
    }

    protected override void Destroyed() => ResetAbilityCastingVisualization();

    Timer? TimerOf(EquippedCard card) => card switch
    {
        EquippedCard.CardA => skill1CooldownTimer,
        EquippedCard.CardB => skill2CooldownTimer,
        EquippedCard.CardC => skill3CooldownTimer,
        _ => null,
    };
}
