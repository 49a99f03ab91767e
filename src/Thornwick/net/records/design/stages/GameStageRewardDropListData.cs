/*
 * Groups a stage's fixed and probabilistic drops; new() gives empty arrays, whereas default leaves
 * both null.
 */
namespace Thornwick.Data;

public struct GameStageRewardDropListData()
{
    public FixedRewardDropData[] fixedRewardDrops = [];
    public ProbabilisticRewardDropData[] probabilisticRewardDrops = [];
}
