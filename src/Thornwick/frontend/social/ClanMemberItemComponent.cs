/*
 * Shows a clan member's rank marks and unfolds the options beside the row. Init sets the rank; the
 * clicks go through ClanMenuUI, which folds the options of the other rows.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

public enum ClanPosition : uint
{
    Leader,
    Manager,
    Member,
}

/// <summary>One member of the clan, with the options that unfold beside it.</summary>
public sealed class ClanMemberItemComponent : Behaviour
{
    public Entity leaderMarkObject = null!, managerMarkObject = null!;
    public Button mainButton = null!, moreButton = null!, promoteButton = null!, kickButton = null!;
    public ClanPosition clanPosition = ClanPosition.Member;

    public void Init(ClanPosition position)
    {
        clanPosition = position;
        leaderMarkObject.isActive = position == ClanPosition.Leader;
        managerMarkObject.isActive = position == ClanPosition.Manager;
        // The leader's row gets no button for more options.
        moreButton.entity.isActive = position != ClanPosition.Leader;
    }

    public void ShowMoreOption(bool isShow) => promoteButton.entity.isActive = kickButton.entity.isActive = isShow;

    protected override void FirstTick()
    {
        mainButton.onClick.Add(() => ClanMenuUI.instance?.DisableAllMoreOption());
        moreButton.onClick.Add(() =>
        {
            // Folds every row first, this one included, so its own options must be shown
            // afterwards. The order keeps one row unfolded at a time.
            ClanMenuUI.instance?.DisableAllMoreOption();
            ShowMoreOption(true);
        });
        promoteButton.onClick.Add(() => ClanMenuUI.instance?.ShowClanPromoteOption(true, promoteButton));
    }
}
