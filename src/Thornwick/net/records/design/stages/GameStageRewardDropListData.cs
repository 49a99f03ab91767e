namespace Thornwick.Data;

/// <summary>The drops of a stage.</summary>
public struct GameStageRewardDropListData()
{
    public FixedRewardDropData[] fixedRewardDrops = [];
    public ProbabilisticRewardDropData[] probabilisticRewardDrops = [];
}
