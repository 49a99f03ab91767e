/*
 * Rebuilds the whole list on each Refresh: the former items go back through ListItems, one new
 * item is made per index, and the layout is settled. instantiatedList records what Clear has to
 * remove.
 */
namespace Thornwick.UI;

/// <summary>Shows a number of items, and lets a callback fill them.</summary>
public abstract class ListView : ListViewBase
{
    public Entity elementItemTemplate = null!;

    protected readonly List<Entity> instantiatedList = [];

    public void Refresh(int itemCount, Action<int, Entity>? setupCallback, bool resetPosition)
    {
        Clear();
        for (int i = 0; i < itemCount; i++) CreateItem(i, setupCallback);
        // Layout comes last, so that it measures items the callback has already filled.
        ForceRebuildLayoutImmediate(resetPosition);
    }

    public void Clear()
    {
        foreach (var item in instantiatedList) ListItems.Remove(item, spawnPool);
        instantiatedList.Clear();
    }

    public void CreateItem(int index, Action<int, Entity>? setupCallback)
    {
        var item = ListItems.Create(elementItemTemplate, spawnPool, content, keepsWorldPose: true);
        setupCallback?.Invoke(index, item);
        instantiatedList.Add(item);
    }
}
