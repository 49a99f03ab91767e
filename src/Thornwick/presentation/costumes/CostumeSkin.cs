namespace Thornwick;

/// <summary>A piece of a costume that bends with the character's skeleton.</summary>
public sealed class CostumeSkin : Component, IBeforeSave
{
    /// <summary>It is hidden on everybody else.</summary>
    public List<CharacterItem> targetCharacters = [];

    public SkinnedRenderer? skinnedMeshRenderer;

    public void BeforeSave() => skinnedMeshRenderer = FindInChildren<SkinnedRenderer>(includeInactive: true);

    internal void Attach(Transform target, CharacterItem character, BonesMap bones)
    {
        entity.isActive = skinnedMeshRenderer != null && targetCharacters.Contains(character);
        if (!entity.isActive) return;

        transform.SetParent(target, keepWorldPose: false);
        BonesRemapHelper.Remap(skinnedMeshRenderer!, bones);
    }
}
