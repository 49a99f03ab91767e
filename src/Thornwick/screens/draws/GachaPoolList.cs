/*
 * Lists the pools whose tutorial flag matches the present state and keeps track of the chosen one.
 * A tap, the more button and the end of a refresh all choose through OnPrizePoolSelected, which
 * raises the event, moves the frame and records the index and pool. Clearing the list calls it
 * with null, which parks the frame and forgets both.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The prize pools on offer. During a tutorial these are only the ones made for it.</summary>
public sealed class GachaPoolList : ListView<PrizePool, GachaPoolItemComponent>
{
    public ScrollView scrollRect = null!;
    public Transform selectionFrame = null!;
    public Button moreButton = null!;

    int? selectedIdx;

    /// <summary>Raised at every choice, also of the pool that is chosen already.</summary>
    public event Action<PrizePool>? onSelectedPoolChanged;

    public PrizePool? selectedPool { get; private set; }

    public void UpdateItems()
    {
        // Without a tutorial manager the ordinary pools are listed.
        bool isInTutorial = TutorialManager.instance != null && TutorialManager.instance.isInTutorial;
        Refresh(PrizePoolDatabase.instance.GetItemsOfType<PrizePool>().Where(pool => pool.forTutorial == isInTutorial),
            resetScroll: false);
    }

    public void OnPrizePoolSelected(GachaPoolItemComponent? entry)
    {
        // Dropping the choice raises no event, so listeners keep the last pool they were given.
        if (entry == null)
        {
            selectionFrame.Park(transform);
            (selectedIdx, selectedPool) = (null, null);
            return;
        }

        // Raised before selectedPool changes, so a handler must use the pool it is passed; the
        // property still holds the previous choice.
        onSelectedPoolChanged?.Invoke(entry.prizePool);
        selectionFrame.Highlight(entry.transform);
        (selectedIdx, selectedPool) = (elementsInfos.FindIndex(info => info.component == entry), entry.prizePool);
    }

    /// <summary>Chooses the next pool and brings it into view.</summary>
    public void ScrollDown()
    {
        if (selectedIdx is not { } index) return;

        // The index stops at the last row. With 5 rows and index 4, next stays 4, so nothing is
        // chosen anew and the list only scrolls to that row.
        int next = Math.Min(index + 1, elementsInfos.Count - 1);
        if (next != index) OnPrizePoolSelected(elementsInfos[next].component);
        scrollRect.content.anchoredPosition =
            UIHelper.GetSnapToPositionToBringChildIntoView(scrollRect, elementsInfos[next].transform);
    }

    protected override void OnBeforeClear() => OnPrizePoolSelected(null);

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        elementInfo.component.Init(elementInfo.element, OnPrizePoolSelected);
        elementInfo.component.entity.isActive = true;
    }

    protected override void OnAfterRefresh()
    {
        if (elementsInfos.Count == 0) return;
        // An index beyond the new list falls back to the first row: 4 among 3 rows becomes 0.
        int index = selectedIdx is { } chosen && chosen < elementsInfos.Count ? chosen : 0;
        OnPrizePoolSelected(elementsInfos[index].component);
    }

    protected override void Created() => moreButton.onClick.Add(ScrollDown);

    protected override void Disabled() => selectedIdx = null;
}
