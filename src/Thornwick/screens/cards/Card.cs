/*
 * Draws an inventory entry on the front or back of a card and animates the turn between them.
 * ShowFront and ShowBack set a face at once, both through Face, which records what is showing.
 * Flip runs Turn as a routine: it narrows the content, swaps entry and face while the card is edge
 * on, and widens it again. The flip field holds that routine, so that a new flip or ResetFlip can
 * stop it.
 */
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>An entry as a playing card, which can be turned over.</summary>
public sealed class Card : BaseInventoryDataComponent
{
    /// <summary>
    /// Each step covers part of the remaining way, so the loops need a tolerance to end.
    /// </summary>
    const float CloseEnough = 0.01f;

    /// <summary>What narrows and widens during a flip.</summary>
    public Transform cardContent = null!;

    public Entity cardBack = null!, cardFront = null!;
    public Image cardBackImage = null!, cardImage = null!, cardIconImage = null!;
    public Image cardBackgroundImage = null!, cardBorderImage = null!;
    public Transform starsParent = null!;
    public Entity itemNamePlate = null!, skillNamePlate = null!, skillElement = null!;
    public Text itemNameText = null!, skillNameText = null!;
    public Image? skillElementIconImage;
    public float flipDampTime = 0.4f;

    /// <summary>
    /// Null when no flip is under way; Turn clears it at its end.
    /// </summary>
    Routine? flip;

    public bool showingFront { get; private set; }
    public bool showingName { get; private set; }

    static UISettingDocument settings => UISettingDocument.instance;

    public override void Init(BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        base.Init(data, onButtonPressed);
        // A card without a handler cannot be pressed. The button itself may be missing.
        button.OrNull()?.interactable = onButtonPressed != null;
    }

    /// <summary>A card without an entry shows its back instead.</summary>
    public void ShowFront(bool showName)
    {
        if (data == null)
        {
            ShowBack(showName);
            return;
        }

        Face(front: true, showName);
        cardBorderImage.sprite = settings.GetCardFrontFrame(data.GetRarity());
        // Anything that is not a skill gets the normal background. A type not listed keeps the
        // sprite already there.
        cardBackgroundImage.sprite = ((data.gameItem as SkillItem)?.skillType ?? SkillType.Normal) switch
        {
            SkillType.Normal => settings.cardNormalBgImage,
            SkillType.Attack => settings.cardAtkBgImage,
            SkillType.Defense => settings.cardDefBgImage,
            SkillType.Healing => settings.cardHealBgImage,
            _ => cardBackgroundImage.sprite,
        };
        cardImage.sprite = data.GetCardImageSprite(fallback: true);
        // The entry's own icon comes first. With an own image but no own icon, none is shown; with
        // neither, the fallback icon is.
        cardIconImage.ShowSprite(data.GetCardIconSprite(fallback: false)
            ?? (data.GetCardImageSprite(fallback: false) == null ? data.GetCardIconSprite(fallback: true) : null));
        SetStars((uint)data.GetRate());

        bool isSkill = data.category == InventoryCategoryType.Skill;
        // At most one of the two name plates is on, and the element mark goes with the skill's.
        skillNamePlate.isActive = skillElement.isActive = showName && isSkill;
        itemNamePlate.isActive = showName && !isSkill;
        if (showName) (isSkill ? skillNameText : itemNameText).text = data.GetRichTextName();
    }

    public void ShowBack(bool showName)
    {
        Face(front: false, showName);
        // Without an entry there is no rarity to choose a back by, so the empty card's back is
        // used.
        cardBackImage.sprite = data == null ? settings.noneCarkBackImage : settings.GetCardBackImage(data.GetRarity());
    }

    public void SetStars(uint rate) => starsParent.ShowStars((int)rate);

    /// <summary>An entry, when given, replaces the card's own at the moment when it is seen edge on.</summary>
    public void Flip(bool flipToFront, BaseInventoryData? data) => Flip(flipToFront, data, onButtonPressed);

    /// <inheritdoc cref="Flip(bool, BaseInventoryData?)"/>
    public void Flip(bool flipToFront, BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        // Two routines would pull at the same width. The new one starts from the width reached so
        // far, and an entry that the stopped one had not yet swapped in is dropped.
        flip?.Stop();
        flip = StartRoutine(Turn(flipToFront, data, onButtonPressed));
    }

    /// <summary>
    /// Restores the full width but not the face: the card stays on whichever side it was showing
    /// when stopped.
    /// </summary>
    public void ResetFlip()
    {
        flip?.Stop();
        flip = null;
        cardContent.localScale = Vector3.One;
    }

    void Face(bool front, bool showName)
    {
        (showingFront, showingName) = (front, showName);
        (cardFront.isActive, cardBack.isActive) = (front, !front);
    }

    /// <summary>
    /// From full width it narrows to 0.01 or less, swaps, then widens to at least 0.99 before the
    /// last step makes it 1.
    /// </summary>
    IEnumerator Turn(bool toFront, BaseInventoryData? entry, Action<BaseInventoryDataComponent>? onPressed)
    {
        while (MoveWidthTowards(0)) yield return null;
        // Without an entry the card keeps its data and its handler, and onPressed is not used.
        if (entry != null) Init(entry, onPressed);
        // The front takes over showingName, but turning to the back sets it to true. A front shown
        // without its name therefore has it after being turned to the back and to the front again.
        if (toFront) ShowFront(showingName);
        else ShowBack(showName: true);

        while (MoveWidthTowards(1)) yield return null;
        // Closes the gap of up to 0.01 that the tolerance leaves.
        cardContent.localScale = Vector3.One;
        flip = null;
    }

    /// <summary>False once it is there.</summary>
    bool MoveWidthTowards(float target)
    {
        var scale = cardContent.localScale;
        // The absolute distance lets the same test serve both narrowing and widening.
        if (MathF.Abs(target - scale.X) <= CloseEnough) return false;
        cardContent.localScale =
            scale with { X = scale.X + Damper.Damp(target - scale.X, flipDampTime, Clock.deltaTime) };
        return true;
    }
}
