namespace Thornwick;

/// <summary>The parts of a weapon's model that show one attachment item.</summary>
public abstract class WeaponAttachment : Behaviour
{
    public Entity[] visibleSceneObjects = [];

    public virtual void Show() => SetVisible(true);

    public virtual void Hide() => SetVisible(false);

    public abstract WeaponAttachmentItem? GetIdentity();

    void SetVisible(bool isVisible)
    {
        foreach (var part in visibleSceneObjects) part.OrNull()?.isActive = isVisible;
    }
}
