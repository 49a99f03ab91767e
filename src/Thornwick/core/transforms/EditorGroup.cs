namespace Utilities;

/// <summary>A folder for authors. In the game it hands its children to the scene's root, and goes.</summary>
public sealed class EditorGroup : Behaviour
{
    protected override void Created()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).SetParent(null);
        entity.DestroyNow();
    }
}
