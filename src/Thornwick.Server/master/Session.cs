using Thornwick.Data;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>A signed-in player on one connection. It keeps the client's caches in step with what is stored.</summary>
public sealed class Session(UdpConnection connection, uint userID, string nickname, PlayerState state)
{
    PlayerLevelData pushedLevel = state.level;

    public UdpConnection connection { get; } = connection;

    public uint userID { get; } = userID;

    public string nickname { get; internal set; } = nickname;

    public uint level => state.level.level;

    /// <summary>As last committed. Rules work on a copy, which takes its place only when they succeed.</summary>
    internal PlayerState state { get; private set; } = state;

    /// <summary>The stage that the player was sent into and has not completed yet.</summary>
    internal uint? runningStageID { get; set; }

    /// <summary>When the player was sent into the running stage, as a timestamp of the server's clock.</summary>
    internal long runningStageSince { get; set; }

    /// <summary>When the player signed in, as a timestamp of the server's clock.</summary>
    internal long signedInSince { get; init; }

    /// <summary>
    /// The stage whose last run was won, and not yet followed by another run: only its challenges may be reported,
    /// which are met in a run that is won.
    /// </summary>
    internal uint? wonStageID { get; set; }

    internal Goods? extraReward { get; set; }

    /// <summary>
    /// The result page adds a stage's experience to the cached level, so it must still find the old one.
    /// </summary>
    internal bool holdsLevelBack { get; set; }

    public TwkInventoryItemData? FindItem(uint id) => state.FindItem(id);

    /// <summary>Takes over a committed state, and pushes what differs from the one before.</summary>
    internal void Adopt(PlayerState changed)
    {
        var old = state;
        state = changed;
        if (!old.currency.Equals(changed.currency))
            connection.Push(TwkClientMsgType.OnCurrencyDataUpdate, changed.currency);

        PushItems(old.items, changed.items);
        if (!old.consumables.SequenceEqual(changed.consumables))
            connection.Push(
                TwkClientMsgType.OnInventoryConsumableDataUpdate, buffer => buffer.Write(changed.ListConsumables()));

        if (!old.keywords.SetEquals(changed.keywords))
        {
            connection.Push(TwkClientMsgType.OnProgressionKeywordsUpdate, new ProgressionKeywordsUpdateMessage
            {
                addedProgressionKeywordHashCodes = Hashes(changed.keywords.Except(old.keywords)),
                removedProgressionKeywordHashCodes = Hashes(old.keywords.Except(changed.keywords)),
            });
        }

        PushLevel();
    }

    internal void PushLevel()
    {
        if (holdsLevelBack || pushedLevel.Equals(state.level)) return;

        pushedLevel = state.level;
        connection.Push(TwkClientMsgType.OnPlayerLevelDataUpdate, pushedLevel);
    }

    internal static List<int> Hashes(IEnumerable<string> keywords) =>
        [.. keywords.Select(keyword => keyword.StringHashCode())];

    /// <summary>
    /// The push of a single item can neither remove one nor reach the market, so it serves only upgrades.
    /// </summary>
    void PushItems(List<TwkInventoryItemData> old, List<TwkInventoryItemData> changed)
    {
        if (!old.Select(item => item.id).SequenceEqual(changed.Select(item => item.id)))
        {
            connection.Push(TwkClientMsgType.OnInventoryItemUpdate, buffer => buffer.WriteRecords(changed));
            return;
        }

        foreach (var (before, after) in old.Zip(changed))
        {
            if (before.level != after.level || before.limitBreakLevel != after.limitBreakLevel)
                connection.Push(TwkClientMsgType.OnInventoryItemDataUpdate, after);
        }
    }
}
