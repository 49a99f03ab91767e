using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>The conversions that every export shares. A missing list counts as an empty one.</summary>
public static class ItemExport
{
    public static IEnumerable<ConsumableAmount> ToData(this IEnumerable<ConsumableItemAmount>? amounts) =>
        amounts?.Select(amount => amount.ToData()) ?? [];

    public static IEnumerable<RandomRewardData> ToData(this IEnumerable<RandomReward>? rewards) =>
        rewards?.Select(reward => reward.ToData()) ?? [];

    public static IEnumerable<uint> ToIDs(this IEnumerable<Item>? items) => items?.Select(item => item.id) ?? [];
}
