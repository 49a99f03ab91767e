/*
 * Rebuilds a list from typed elements, pairing each element with the component and rectangle of
 * its item in an ElementInfo. The Refresh overloads run the same sequence: the before hook, Clear,
 * one CreateItem per element, the layout, then the after hook. elementsInfos holds the pairs in
 * creation order, and Clear goes through it to hand the items to ListItems.
 */
using System.Collections.ObjectModel;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one item for each element. Subclasses fill the items in <see cref="OnAddListElement"/>.</summary>
public abstract class ListView<TElement, TComponent> : ListViewBase where TComponent : Component
{
    public TComponent elementItemTemplate = null!;

    protected readonly List<ElementInfo> elementsInfos = [];
    /// <summary>
    /// Made on the first request and then kept, since the wrapper follows later changes to
    /// elementsInfos.
    /// </summary>
    ReadOnlyCollection<ElementInfo>? readOnlyElementInfos;

    /// <summary>A live view, in display order.</summary>
    public ReadOnlyCollection<ElementInfo> GetElementInfos() => readOnlyElementInfos ??= elementsInfos.AsReadOnly();

    public void Refresh(List<TElement> elements, bool resetScroll)
    {
        OnBeforeRefresh();
        Clear();
        for (int i = 0; i < elements.Count; i++) CreateItem(elements[i]);
        ForceRebuildLayoutImmediate(resetScroll);
        OnAfterRefresh();
    }

    public void Refresh(TElement[] elements, bool resetScroll)
    {
        OnBeforeRefresh();
        Clear();
        for (int i = 0; i < elements.Length; i++) CreateItem(elements[i]);
        ForceRebuildLayoutImmediate(resetScroll);
        OnAfterRefresh();
    }

    /// <summary>
    /// The sequence is enumerated after Clear, so a lazy one that reads this list's own records
    /// would find them empty.
    /// </summary>
    public void Refresh(IEnumerable<TElement> elements, bool resetScroll)
    {
        OnBeforeRefresh();
        Clear();
        foreach (var element in elements) CreateItem(element);
        ForceRebuildLayoutImmediate(resetScroll);
        OnAfterRefresh();
    }

    public void Clear()
    {
        OnBeforeClear();
        // Where OrNull gives null, Remove receives null and returns at once, so the rest are still
        // cleared.
        foreach (var info in elementsInfos) ListItems.Remove(info.component.OrNull()?.entity, spawnPool);
        elementsInfos.Clear();
        OnAfterClear();
    }

    public void CreateItem(TElement element)
    {
        var item = ListItems.Create(GetElementItemTemplate(element).entity, spawnPool, content, keepsWorldPose: true);
        var info = new ElementInfo(element, item.Get<TComponent>(), item.rect);
        OnAddListElement(info);
        elementsInfos.Add(info);
    }

    protected virtual void OnBeforeClear()
    {
    }

    protected virtual void OnAfterClear()
    {
    }

    protected virtual void OnBeforeRefresh()
    {
    }

    protected virtual void OnAfterRefresh()
    {
    }

    /// <summary>
    /// CreateItem asks for each element, so an override can mix several templates in one list.
    /// </summary>
    protected virtual TComponent GetElementItemTemplate(TElement element) => elementItemTemplate;

    /// <summary>Runs before the item joins the records.</summary>
    protected virtual void OnAddListElement(ElementInfo elementInfo)
    {
    }

    public readonly record struct ElementInfo(TElement element, TComponent component, UIRect transform);
}
