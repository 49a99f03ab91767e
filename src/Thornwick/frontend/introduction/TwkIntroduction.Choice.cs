/*
 * Handles the choice of a first character. AskForFirstCharacter shows a card for each hero on
 * offer, or goes straight to Complete if there is none. A click stores the hero in
 * currentlySelectedCharacter, and Tick reads that field to show the confirm and unselect buttons
 * and to move the portraits. Confirming passes to ConfirmCharacter, which buys the offer that
 * OfferOf finds.
 */
using ZuEngine.UI;
using ZuUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

public sealed partial class TwkIntroduction
{
    public Entity firstCharacterSelectionContent = null!, heroASelectionObject = null!, heroBSelectionObject = null!;
    public Button heroAButton = null!, heroBButton = null!;
    public ImageEx heroAImage = null!, heroBImage = null!;
    public Button confirmCharacterButton = null!, unselectCharacterButton = null!;
    public float selectCharacterDampTime = 0.6f;

    /// <summary>
    /// Resting places, read from the layout in Created before Animate starts to move the buttons;
    /// an unselected hero returns to these.
    /// </summary>
    Vector2 heroAPosition, heroBPosition;

    public enum FirstCharacter
    {
        HeroA,
        HeroB,
    }

    /// <summary>
    /// Null while no hero is chosen, which also keeps ConfirmCharacter from buying.
    /// </summary>
    public FirstCharacter? currentlySelectedCharacter { get; private set; }

    public void SelectCharacter(FirstCharacter firstCharacter)
    {
        currentlySelectedCharacter = firstCharacter;
        // Both buttons are locked while a choice stands, so changing it has to go through
        // UnselectCharacter.
        heroAButton.interactable = heroBButton.interactable = false;
        Run(firstCharacter == FirstCharacter.HeroA ? afterChoosingHeroABlock : afterChoosingHeroBBlock);
    }

    public void UnselectCharacter()
    {
        currentlySelectedCharacter = null;
        heroAButton.interactable = heroBButton.interactable = true;
    }

    protected override void Created()
    {
        Show(confirmCharacterButton, false);
        Show(unselectCharacterButton, false);
        OnClick(confirmCharacterButton, ConfirmCharacter);
        OnClick(unselectCharacterButton, UnselectCharacter);
        (heroAPosition, heroBPosition) = (heroAButton.rect.anchoredPosition, heroBButton.rect.anchoredPosition);
    }

    protected override void Tick()
    {
        Show(confirmCharacterButton, currentlySelectedCharacter != null);
        Show(unselectCharacterButton, currentlySelectedCharacter != null);
        Animate(FirstCharacter.HeroA, heroAButton, heroAImage, heroAPosition);
        Animate(FirstCharacter.HeroB, heroBButton, heroBImage, heroBPosition);
    }

    static GeneralMarketItem? OfferOf(FirstCharacter character)
    {
        var offers = BasicSettings.instance.firstCharacterSettings;
        return character == FirstCharacter.HeroA ? offers.heroAItem : offers.heroBItem;
    }

    /// <summary>
    /// A hero without a configured offer counts as not offered.
    /// </summary>
    static bool IsOffered(FirstCharacter character) => OfferOf(character)?.IsAvailableToPurchase() ?? false;

    void AskForFirstCharacter()
    {
        if (!IsOffered(FirstCharacter.HeroA) && !IsOffered(FirstCharacter.HeroB))
        {
            Complete();
            return;
        }

        Run(beforeAskForFirstCharacterBlock);
        firstCharacterSelectionContent.isActive = true;
        // Clears an earlier choice and unlocks both buttons before the cards appear.
        UnselectCharacter();
        Offer(FirstCharacter.HeroA, heroASelectionObject, heroAButton);
        Offer(FirstCharacter.HeroB, heroBSelectionObject, heroBButton);
    }

    void Offer(FirstCharacter character, Entity card, Button button)
    {
        card.isActive = IsOffered(character);
        // Replaces the listeners instead of adding one, so offering the hero again does not make
        // one click select twice.
        if (card.isActive) OnlyOnClick(button, () => SelectCharacter(character));
    }

    /// <summary>The one passed over goes home at once; the others close in on their goals without snapping.</summary>
    void Animate(FirstCharacter character, Button button, ImageEx portrait, Vector2 home)
    {
        bool isSelected = currentlySelectedCharacter == character;
        bool isPassedOver = !isSelected && currentlySelectedCharacter != null;
        Show(button, !isPassedOver);
        if (isPassedOver)
        {
            (button.rect.anchoredPosition, portrait.grayscale) = (home, 1);
            return;
        }

        var place = button.rect.anchoredPosition;
        // Only X changes, so the chosen portrait slides sideways to 0 at its present height.
        var goal = isSelected ? place with { X = 0 } : home;
        button.rect.anchoredPosition = place + Damp(goal - place);
        // The goal is 0, full colour, for the chosen hero and 1 otherwise, so both portraits drift
        // to grey while nobody is chosen.
        portrait.grayscale += Damper.Damp((isSelected ? 0 : 1) - portrait.grayscale, selectCharacterDampTime,
            Clock.deltaTime);
    }

    Vector2 Damp(Vector2 offset) => Damper.Damp(new Vector3(offset, 0), selectCharacterDampTime, Clock.deltaTime).xy;
}
