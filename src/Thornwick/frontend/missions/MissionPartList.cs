using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A list inside a mission's row, which tells the row how much taller than one entry it has become.</summary>
public abstract class MissionPartList<TElement, TComponent> : ListView<TElement,
    TComponent> where TComponent : Component
{
    Action<float>? onContentSizeChanged;

    public void Init(MissionUI.MissionItem item, Action<float>? onContentSizeChanged)
    {
        this.onContentSizeChanged = onContentSizeChanged;
        Refresh(PartsOf(item), resetScroll: false);
    }

    protected abstract IEnumerable<TElement> PartsOf(MissionUI.MissionItem item);

    protected override void OnAfterRefresh()
    {
        if (elementsInfos is [var first, ..]) onContentSizeChanged?.Invoke(ContentHeight() - first.transform.size.Y);
    }

    // The content's own size follows from the row's layout, which has not yet run for these entries: until it does,
    // it is the size of the entries that the row showed before. What the content asks for is known at once.
    float ContentHeight() => content.Find<IMeasured>()?.PreferredHeight(content.size.X) ?? content.size.Y;
}
