/*
 * Holds at most one spawned model under the pivot, along with the camera and rotator that the
 * preview widgets use. SetupCharacterPreview is the full change of character: it resets the
 * rotation, replaces the model and records currentCharacter. Costume calls go to the current model
 * and do nothing when there is none.
 */
namespace Thornwick.UI;

/// <summary>The stage on which one character's model stands.</summary>
public sealed class CharacterPreviewManager : Behaviour, IPreviewManager
{
    public Transform pivot = null!;
    public PreviewRotator previewRotator = null!;
    public Camera? previewCamera;

    public CharacterPreview? characterPreview { get => field.OrNull(); private set; }
    public CharacterItem? currentCharacter { get; private set; }

    public Camera? GetPreviewCamera() => previewCamera.OrNull();

    public PreviewRotator GetPreviewRotator() => previewRotator;

    public void SetupCharacterPreview(CharacterItem? item)
    {
        previewRotator.Reset();
        CreateCharacterPreview(item);
        // Recorded even if no model came of it, and null when the stage was cleared with a null
        // item.
        currentCharacter = item;
    }

    public void CreateCharacterPreview(CharacterItem? item)
    {
        ClearCharacterPreview();
        if (item?.previewObject.asset is not { } template) return;

        var model = Template.Spawn(template, pivot.position, pivot.rotation, pivot);
        characterPreview = model.Find<CharacterPreview>();
        // A model without a CharacterPreview could not be tracked or removed later, so it is
        // destroyed at once.
        if (characterPreview == null) model.Destroy();
        else characterPreview.Setup(item);
    }

    public void ClearCharacterPreview()
    {
        ListItems.Remove(characterPreview?.entity, pool: null);
        characterPreview = null;
    }

    public void EquipCostumes(List<CostumeItem> costumes) => characterPreview?.EquipCostumes(costumes);

    public void UnequipCostumes() => characterPreview?.UnequipCostumes();
}
