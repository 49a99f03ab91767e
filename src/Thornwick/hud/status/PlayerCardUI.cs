/*
 * Polls the local player's ability manager on each late tick for the ability in this card's slot.
 * Texts and pictures are rewritten only when that ability changes, while the buttons and the
 * cooldown are refreshed every time. Without a player nothing is touched, so the last state stays.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One of the three skill cards, with its cooldown. Its buttons work only while it can be cast.</summary>
public sealed class PlayerCardUI : Behaviour
{
    public ControlButton[] buttons = [];
    public EquippedCard card;
    public Entity content = null!;
    public Image cardImage = null!, backgroundImage = null!;
    public Text cardNameText = null!, cardDescriptionText = null!;
    public Image cooldownImage = null!;
    public Text cooldownText = null!;

    /// <summary>
    /// Forces the first update even when the slot is empty: lastAbility starts as null too, so the
    /// comparison alone would see no change and leave the content as it was.
    /// </summary>
    bool initialized;
    PlayerAbilityDef? lastAbility;

    public Player? player => Player.mine;

    public void UpdateAbilityInfo(PlayerAbilityDef? ability, PlayerAbilitySetup? abilitySetup)
    {
        content.isActive = ability != null;
        if (ability == null || abilitySetup == null) return;

        (cardImage.sprite, cardImage.color) = (abilitySetup.icon.asset, abilitySetup.iconColor);
        // Without a sprite the image is turned off rather than drawn blank.
        cardImage.enabled = cardImage.sprite != null;
        backgroundImage.color = abilitySetup.backgroundColor;
        cardNameText.text = ability.itemName;
        cardDescriptionText.text = (abilitySetup.miniDescription ?? "")
            .Replace("%mp%", abilitySetup.manaCost.ToString(Device.culture))
            .Replace("%cd%", abilitySetup.cooldown.ToString("0.0", Device.culture) + "s");
    }

    public void UpdateCooldownDisplay(PlayerAbilityDef? ability, PlayerAbilitySetup? abilitySetup, float remainingTime)
    {
        // A missing setup counts as not cooling, which also keeps the division below from meeting
        // null.
        bool isCooling = remainingTime > float.Epsilon && abilitySetup != null;
        cooldownImage.enabled = cooldownText.enabled = isCooling;
        // With 3.2 seconds left of 8, the fill is 0.4 and the text reads 4; rounding up keeps the
        // text from showing 0 while the card still cools.
        cooldownImage.fill = isCooling ? Maths.Clamp01(remainingTime / abilitySetup!.cooldown) : 0;
        if (isCooling) UIUtility.SetDigitText(cooldownText, Maths.CeilingToInt(remainingTime));
    }

    protected override void LateTick()
    {
        if (player == null) return;

        var abilities = player.abilityManager;
        var ability = abilities.GetAbility(card, out var setup);
        if (!initialized || ability != lastAbility) UpdateAbilityInfo(ability, setup);
        (initialized, lastAbility) = (true, ability);

        foreach (var button in buttons) button.enabled = abilities.IsAvailable(card);
        UpdateCooldownDisplay(ability, setup, abilities.GetCooldownRemainingTime(card));
    }
}
