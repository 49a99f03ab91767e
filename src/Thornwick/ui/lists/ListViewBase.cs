using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// What the list views that rebuild on every refresh share: a container, a pool and a resting position.
/// </summary>
public abstract class ListViewBase : Behaviour, IBeforeSave, IAfterLoad
{
    public UIRect content = null!;

    /// <summary>Without one, items are created and destroyed.</summary>
    public SpawnPool? spawnPool;

    /// <summary>The content's anchored position as it was authored.</summary>
    public Vector2 resetPosition;

    public virtual void BeforeSave()
    {
        if (content != null) resetPosition = content.anchoredPosition;
    }

    public virtual void AfterLoad()
    {
    }

    /// <summary>A container that a row or column places has no position of its own to return to.</summary>
    public virtual void ResetPosition()
    {
        if (content.isFloating || content.parent?.Find<LayoutGroup>() == null) content.anchoredPosition = resetPosition;
    }

    public void ForceRebuildLayoutImmediate(bool resetScroll)
    {
        Layout.Settle(content);
        if (resetScroll) ResetPosition();
    }
}
