using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The season pop-up: the rank, with the history and the leaderboard behind it.</summary>
public sealed class PVPRankInfoUI : Utilities.Singleton<PVPRankInfoUI>
{
    public Entity rankInfoParent = null!, historyParent = null!, leaderboardParent = null!;
    public Button leaderboardButton = null!, historyButton = null!, backButton = null!;

    public enum Page
    {
        RankInfo,
        History,
        Leaderboard,
    }

    public void Open(Page page)
    {
        entity.isActive = true;
        rankInfoParent.isActive = page == Page.RankInfo;
        historyParent.isActive = page == Page.History;
        leaderboardParent.isActive = page == Page.Leaderboard;
    }

    protected override void Created()
    {
        base.Created();
        leaderboardButton.onClick.Add(() => Open(Page.Leaderboard));
        historyButton.onClick.Add(() => Open(Page.History));
        backButton.onClick.Add(Back);
    }

    void Back()
    {
        if (rankInfoParent.isActive) entity.isActive = false;
        else Open(Page.RankInfo);
    }
}

/// <summary>Marks the history page, whose content is all authored.</summary>
public sealed class PVPRankHistoryUI : Utilities.Singleton<PVPRankHistoryUI>
{
    public void Init()
    {
    }
}

/// <summary>Marks the leaderboard page, whose content is all authored.</summary>
public sealed class PVPRankLeaderboardUI : Utilities.Singleton<PVPRankLeaderboardUI>
{
    public void Init()
    {
    }
}
