using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

/// <summary>What is stored of one player's game, as JSON by field. Times are universal.</summary>
public sealed class PlayerState
{
    public TwkInventoryCurrencyData currency;
    public List<TwkInventoryItemData> items = [];
    public uint lastItemID;
    public SortedDictionary<uint, uint> consumables = [];

    /// <summary>By the character's inventory item id, like the upgrades.</summary>
    public Dictionary<uint, CharacterEquipmentData> loadouts = [];
    public Dictionary<uint, HashSet<uint>> upgradeNodes = [];

    public PlayerLevelData level;
    public HashSet<string> keywords = [];
    public Dictionary<uint, GameStageCompleteRecord> stages = [];
    public List<GameStageChallengeCompleteRecord> challenges = [];
    public Dictionary<uint, MissionState> missions = [];

    /// <summary>
    /// How much more the game may report for each condition, by its hash: what the stages won and the videos watched
    /// could have counted, less what has been reported since.
    /// </summary>
    public Dictionary<int, uint> reportable = [];
    public DailyRewardRecord dailyReward;

    /// <summary>When each pool was last drawn from in each way.</summary>
    public Dictionary<uint, Dictionary<LuckyDrawType, DateTime>> draws = [];
    public Dictionary<string, AdsRewardRecord> videos = [];

    /// <summary>When each offer was last bought.</summary>
    public Dictionary<uint, DateTime> purchases = [];

    public List<TwkInventoryComsuableData> ListConsumables() =>
        [.. consumables.Select(
            held => new TwkInventoryComsuableData { consumableItemID = held.Key, count = held.Value })];

    public TwkInventoryItemData? FindItem(uint? id) =>
        items.FindIndex(item => item.id == id) is >= 0 and var index ? items[index] : null;

    public sealed class MissionState
    {
        /// <summary>
        /// The local day or window that this state belongs to; in another, the mission starts afresh.
        /// </summary>
        public DateTime period;
        public bool isClaimed;

        /// <summary>By the hash of the condition's identifier.</summary>
        public Dictionary<int, uint> counts = [];
    }
}
