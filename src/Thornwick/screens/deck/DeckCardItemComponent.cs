using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>How a practice card looks, and what it costs in a deck.</summary>
public struct DeckCardFace()
{
    public string nameTerm = "";
    public Sprite? picture;
    public int cost = 3;
}

/// <summary>A card that can be dragged into the deck, once.</summary>
public sealed class DeckCardItemComponent : DeckSlotCardItemDragComponent
{
    public Image? cardIcon;
    public ScaleTweenEffect scaleTweenEffect = null!;
    public int cardCount = 1, cardCost = 3;
    public Text? nameText, costText;

    /// <summary>The term of the name that it shows.</summary>
    public string nameTerm = "";

    public bool isCardEnable { get; private set; } = true;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (isDragging) scaleTweenEffect.StartTween();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isCardEnable) base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isCardEnable)
        {
            base.OnEndDrag(pointer);
            scaleTweenEffect.StopTween();
        }
        else
        {
            Reset();
            dragEnabled = false;
        }
    }

    public override void Reset()
    {
        base.Reset();
        dragEnabled = true;
        scaleTweenEffect.StopTween();
    }

    public void ToggleCard(bool isEnable)
    {
        dragEnabled = isCardEnable = isEnable;
        Find<Widget>()?.interactable = isEnable;
    }

    /// <summary>Shows one of the practice faces, with its cost.</summary>
    public void ShowFace(DeckCardFace face)
    {
        (cardCost, nameTerm) = (face.cost, face.nameTerm);
        if (cardIcon != null && face.picture != null) cardIcon.sprite = face.picture;
        costText?.text = $"{face.cost}";
        nameText?.text = TwkMessage.ToMessage(face.nameTerm);
    }

    public void MovedToSlot() => ToggleCard(false);

    public void RemoveFromSlot() => ToggleCard(true);
}
