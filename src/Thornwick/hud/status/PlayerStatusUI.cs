/*
 * Shows targetPlayer, which the party list assigns, or else the local player. Name, level and
 * portrait are written only when the shown player changes, while health and mana are refreshed on
 * each late tick. Every text, image and bar is optional, so one class serves layouts that leave
 * some out.
 */
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>The portrait, name, level, health and mana of the local player or of a team mate.</summary>
public sealed class PlayerStatusUI : Behaviour
{
    /// <summary>Whether the portrait is the one meant for the party list.</summary>
    public bool isMember;

    public Image? characterImage;
    public Text? nicknameText, levelText, currentHealthText, maxHealthText;
    public Slider? healthSlider;
    public float healthSliderDampTime = 0.3f;
    public Text? currentManaText, maxManaText;
    public Slider? manaSlider;
    public float manaSliderDampTime = 0.3f;

    /// <summary>
    /// The last written figures, passed by reference along with each text.
    /// </summary>
    int? lastCurrentHealth, lastMaxHealth, lastCurrentMana, lastMaxMana;

    /// <summary>Without one, the local player is shown. One that has been destroyed is not replaced.</summary>
    public Player? targetPlayer { get; set; }

    Player? lastPlayer;

    public Player? player => targetPlayer ?? Player.mine;

    public void UpdateNickname() => nicknameText?.text = player!.nickname;

    public void UpdateLevel()
    {
        // Levels are stored from zero, so one is added for display.
        if (levelText != null)
            UIUtility.SetDigitText(levelText, (int)player!.playerGameData.characterInventoryItem.level + 1);
    }

    public void UpdateCharacterImage()
    {
        if (characterImage == null) return;

        var portrait = isMember ? player!.characterItem.memberStatusIcon : player!.characterItem.playerStatusIcon;
        // Without an assigned portrait the image is turned off, so the previous player's picture
        // does not linger.
        characterImage.enabled = portrait.assigned;
        if (portrait.assigned) characterImage.sprite = portrait.asset;
    }

    public void UpdateHealth()
    {
        // The casts cut the fraction, so 99.9 reads 99, and the bar below works from the same
        // whole numbers.
        var (current, max) = ((int)player!.health.health, (int)player.health.GetMaxHealth());
        Write(currentHealthText, current, ref lastCurrentHealth);
        Write(maxHealthText, max, ref lastMaxHealth);
        Slide(healthSlider, current, max, healthSliderDampTime);
    }

    public void UpdateMana()
    {
        var (current, max) = ((int)player!.health.mana, (int)player.health.GetMaxMana());
        Write(currentManaText, current, ref lastCurrentMana);
        Write(maxManaText, max, ref lastMaxMana);
        Slide(manaSlider, current, max, manaSliderDampTime);
    }

    protected override void LateTick()
    {
        if (player != null)
        {
            if (player != lastPlayer)
            {
                UpdateNickname();
                UpdateLevel();
                UpdateCharacterImage();
            }

            UpdateHealth();
            UpdateMana();
        }

        // Stored even when it is null, so a player who returns after a gap has the name, level and
        // portrait written again.
        lastPlayer = player;
    }

    static void Write(Text? text, int value, ref int? last)
    {
        if (text != null) UIUtility.SetDigitText(text, value, ref last);
    }

    static void Slide(Slider? bar, int current, int max, float dampTime)
    {
        if (bar == null) return;

        // A maximum below one would divide by zero, so it stands for an empty bar.
        float target = max < 1 ? 0 : (float)current / max;
        float next = bar.value + Damper.Damp(target - bar.value, dampTime, Clock.deltaTime);
        // Within 0.01 of the target the bar snaps to it, as damping alone would only creep closer:
        // for a target of 0.5, a next value of 0.495 becomes 0.5. An empty maximum skips the
        // damping.
        bar.value = max < 1 || MathF.Abs(target - next) <= 0.01f ? target : next;
    }
}
