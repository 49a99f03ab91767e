/*
 * Exports its two drop lists as a new GameStageRewardDropListData, converting entry by entry in
 * the same order through each drop's ToData; empty lists stay empty.
 */
using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Drops that several stages can share.</summary>
public sealed class GameStageRewardDropList : Item
{
    public FixedRewardDrop[] fixedRewardDrops = [];
    public ProbabilisticRewardDrop[] probabilisticRewardDrops = [];

    public GameStageRewardDropListData ToData() => new()
    {
        fixedRewardDrops = [.. fixedRewardDrops.Select(drop => drop.ToData())],
        probabilisticRewardDrops = [.. probabilisticRewardDrops.Select(drop => drop.ToData())],
    };
}
