/*
 * Follows the local player's command on each late tick. A weight between 0 and 1 moves toward 1
 * while a card is being selected and back to 0 afterwards, and the group's alpha and the scales of
 * the listed targets are both derived from it. The highlights do not fade: they switch at once to
 * the card that matches.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Highlights the card that will be cast, and stands out while the player is choosing another.</summary>
public sealed class CardSelectionUI : Behaviour
{
    public UIRect content = null!;
    public CanvasGroup canvasGroup = null!;
    public float selectingAlpha = 1, notSelectingAlpha = 0.5f;
    public float fadeInSpeed = 5, fadeOutSpeed = 5;
    public ScaleControlSetup[] scaleControlSetups = [];
    public CardSelectionDisplay[] cardSelectionDisplays = [];

    float selectingWeight;

    public PlayerCharacterCommand? playerCommand => Player.mine.OrNull()?.motor.GetCommand();

    public void SetCanvasGroupAlpha(float selectingWeight)
    {
        float alpha = Maths.Lerp(notSelectingAlpha, selectingAlpha, selectingWeight);
        // The scales are written only when the alpha changes, which spares the work once the fade
        // has settled; they move only if the two alphas differ.
        if (alpha == canvasGroup.alpha) return;

        canvasGroup.alpha = alpha;
        foreach (var setup in scaleControlSetups) setup.UpdateScale(selectingWeight);
    }

    protected override void Created() => content.entity.isActive = false;

    protected override void LateTick()
    {
        var command = playerCommand;
        if (command == null)
        {
            content.entity.isActive = false;
            // Starting again from zero lets the display come back in its unselected look.
            selectingWeight = 0;
            return;
        }

        if (!content.entity.isActive) content.entity.isActive = true;
        bool isHeld = command.selectingCard;
        // The speeds are weight per second, so at 5 a whole fade takes 0.2 seconds.
        selectingWeight =
            Maths.MoveTowards(selectingWeight, isHeld ? 1 : 0, Clock.deltaTime * (isHeld ? fadeInSpeed : fadeOutSpeed));
        SetCanvasGroupAlpha(selectingWeight);
        // While the selection is held, the highlight previews the card being picked; otherwise it
        // marks the one to be cast.
        var chosen = isHeld ? command.selectedCard : command.cardToCast;
        foreach (var display in cardSelectionDisplays)
        {
            bool isChosen = display.card == chosen;
            if (display.highlight.isActive != isChosen) display.highlight.isActive = isChosen;
        }
    }

    /// <summary>Something that grows while a card is being chosen.</summary>
    public record struct ScaleControlSetup
    {
        public UIRect target;
        public float selectingScale, notSelectingOutScale;

        /// <summary>
        /// A weight of 0 gives notSelectingOutScale and 1 gives selectingScale.
        /// </summary>
        public readonly void UpdateScale(float selectingWeight) =>
            target.localScale = new(Maths.Lerp(notSelectingOutScale, selectingScale, selectingWeight));
    }

    /// <summary>What shows while a card is the chosen one.</summary>
    public record struct CardSelectionDisplay
    {
        public EquippedCard card;
        public Entity highlight;
    }
}
