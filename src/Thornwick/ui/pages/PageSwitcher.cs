namespace Thornwick.UI;

/// <summary>Shows one page at a time, and opens the next only when the current one has finished closing.</summary>
public sealed class PageSwitcher
{
    public Page? nextPage { get; private set; }

    /// <summary>A page that has closed stays current until another opens, or until <see cref="Reset"/>.</summary>
    public Page? currentPage { get; private set; }

    public void OpenPage(Page? page, bool immediate)
    {
        if (page == currentPage && nextPage == null) return;
        ClosePage(immediate);
        if (page == null) return;

        if (immediate)
        {
            (nextPage, currentPage) = (null, page);
            page.Open(immediate: true);
        }
        else
        {
            nextPage = page;
            Update();
        }
    }

    public void ClosePage(bool immediate)
    {
        if (currentPage == null) return;
        if (currentPage.openRequested || currentPage.IsClosed() || immediate) currentPage.Close(immediate);
        if (immediate) currentPage = null;
    }

    /// <summary>The owner calls this late in each frame.</summary>
    public void Update()
    {
        if (nextPage == null || (currentPage != null && !currentPage.IsClosed())) return;
        (currentPage, nextPage) = (nextPage, null);
        if (!currentPage.IsOpening()) currentPage.Open(immediate: false);
    }

    public void Reset()
    {
        ClosePage(immediate: true);
        nextPage = currentPage = null;
    }
}
