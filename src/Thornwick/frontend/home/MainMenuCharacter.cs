using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The portrait of the character last chosen for stages.</summary>
public sealed class MainMenuCharacter : Behaviour
{
    public Image image = null!;

    public void OnCharacterInventoryItemIDUpdate(uint characterInventoryItemID) =>
        UpdateCharacter(characterInventoryItemID);

    public void UpdateCharacter(uint? characterInventoryItemID) =>
        UpdateImage(Views.SpriteOf(OwnedCharacters.Find(characterInventoryItemID)?.portrait));

    public void UpdateImage(Sprite? sprite) => Views.Draw(image, sprite);

    protected override void Created() =>
        PVEStageDetail.onCharacterInventoryItemIDUpdate += OnCharacterInventoryItemIDUpdate;

    protected override void Enabled() => UpdateCharacter(PVEStageDetail.GetCharacterInventoryItemID());

    protected override void Destroyed()
    {
        PVEStageDetail.onCharacterInventoryItemIDUpdate -= OnCharacterInventoryItemIDUpdate;

        // A stage detail that was never shown runs no hooks of its own.
        PVEStageDetail.ForgetCharacter();
    }
}
