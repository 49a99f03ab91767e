/*
 * Rebuilds the list of team mates on each late tick and assigns them to the slots in the order of
 * Player.all. Each slot's widget reads its targetPlayer by itself, so this code only sets that,
 * the visibility and the fade.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Hands the local player's team mates to the party's status widgets.</summary>
public sealed class MemberStatusManager : Behaviour
{
    public PlayerStatusUI?[] playerStatusUIs = [];
    public float fadeInSpeed = 10;

    CanvasGroup?[] playerStatusUICanvasGroups = [];
    readonly List<Player> members = new(4);

    public static void GetMembers(Player player, List<Player> members)
    {
        members.Clear();
        // Team 0 counts as having no team, so two players who both have it are not mates.
        if (player.GetTeamID() == 0) return;

        for (int i = 0; i < Player.all.Count; i++)
        {
            var other = Player.all[i];
            if (other != player && other.GetTeamID() == player.GetTeamID()) members.Add(other);
        }
    }

    /// <summary>Without a player the slot is cleared.</summary>
    public void UpdatePlayerStatusUI(int index, Player? player)
    {
        if (playerStatusUIs[index].OrNull() is not { } slot) return;

        var group = playerStatusUICanvasGroups[index];
        if (player == null)
        {
            slot.targetPlayer = null;
            slot.entity.isActive = false;
            // Cleared to zero so that the next member fades in from nothing; at a speed of 10 that
            // takes 0.1 seconds.
            if (group != null) group.alpha = 0;
            return;
        }

        slot.entity.isActive = true;
        slot.targetPlayer = player;
        if (group != null) group.alpha = Maths.MoveTowards(group.alpha, 1, fadeInSpeed * Clock.deltaTime);
    }

    /// <summary>
    /// Shares its indices with playerStatusUIs, with null where a slot or its group is missing.
    /// </summary>
    protected override void Created() =>
        playerStatusUICanvasGroups = Array.ConvertAll(playerStatusUIs, slot => slot?.Find<CanvasGroup>());

    protected override void LateTick()
    {
        if (Player.mine.OrNull() is not { } player)
        {
            for (int i = 0; i < playerStatusUIs.Length; i++) UpdatePlayerStatusUI(i, null);
            return;
        }

        GetMembers(player, members);
        // Slots beyond the member count are cleared, and members beyond the slots are not shown.
        for (int i = 0; i < playerStatusUIs.Length; i++) UpdatePlayerStatusUI(i, i < members.Count ? members[i] : null);
    }
}
