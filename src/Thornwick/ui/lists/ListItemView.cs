using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// A list that keeps its items, named by their indices, and switches off those that it does not need.
/// </summary>
public class ListItemView : Behaviour
{
    public Entity itemSample = null!;
    public UIRect contentRect = null!;
    public bool unloadWhenDisable = true;
    public bool usePool;
    public SpawnPool? spawnpool;

    public delegate void SetupDoneAction();

    /// <summary>Raised when the last active item reports its setup.</summary>
    public event SetupDoneAction? OnSetupDoneAction;

    public List<Entity> initiatedSampleList { get; } = [];

    /// <summary>The number of items that the last setup asked for.</summary>
    public int currentScrollActiveItem { get; protected set; }

    public bool initialized { get; protected set; }

    SpawnPool? pool => usePool ? spawnpool : null;

    public virtual void Setup(int maxItem, Action<Entity, int>? initalDataCallback, bool resetContentPostion)
    {
        Provide(maxItem, resetContentPostion);
        for (int i = 0; i < initiatedSampleList.Count; i++)
        {
            initiatedSampleList[i].isActive = i < maxItem;
            if (i < maxItem) initalDataCallback?.Invoke(initiatedSampleList[i], i);
        }

        Layout.Settle(contentRect);
    }

    /// <summary>Unlike <see cref="Setup"/>, this leaves off the items that an earlier call switched off.</summary>
    public virtual void AddOrSubtractSetup(
        int maxItem, Action<Entity, int>? initalDataCallback, bool resetContentPostion)
    {
        Provide(maxItem, resetContentPostion);
        for (int i = initiatedSampleList.Count - 1; i >= Math.Max(maxItem, 0); i--)
            initiatedSampleList[i].isActive = false;
        for (int i = 0; i < initiatedSampleList.Count; i++)
        {
            if (initiatedSampleList[i].isActiveInScene) initalDataCallback?.Invoke(initiatedSampleList[i], i);
        }
    }

    /// <summary>For the data callback to call once it has finished with an item.</summary>
    public virtual void SetupCallback(Entity itemObj, int index)
    {
        if (index + 1 != currentScrollActiveItem) return;
        initialized = true;
        OnSetupDone();
    }

    public virtual void OnSetupDone() => OnSetupDoneAction?.Invoke();

    public void ResetLog() => currentScrollActiveItem = 0;

    public void ResetInitiatedItem()
    {
        foreach (var item in initiatedSampleList) item.isActive = false;
    }

    public void UnloadObject()
    {
        foreach (var item in initiatedSampleList) ListItems.Remove(item, pool);
        initiatedSampleList.Clear();
    }

    protected override void Disabled()
    {
        if (unloadWhenDisable) UnloadObject();
    }

    void Provide(int count, bool resetSideways)
    {
        currentScrollActiveItem = count;
        if (resetSideways) contentRect.anchoredPosition = contentRect.anchoredPosition with { X = 0 };
        for (int i = initiatedSampleList.Count; i < count; i++)
        {
            var item = ListItems.Create(itemSample, pool, contentRect);

            // A new copy keeps the sample's local placement, its scale included; only a pooled one is reset to 1.
            if (pool == null) item.transform.localScale = itemSample.transform.localScale;
            initiatedSampleList.Add(item);
            initiatedSampleList[i].name = UIUtility.GetCachedDigitString(i);
        }
    }
}
