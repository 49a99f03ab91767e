namespace Thornwick.Data;

/// <summary>A prize pool with the ways to draw from it.</summary>
public class PrizePoolData : PrizePoolDataBase
{
    public LuckyDrawMethodsData drawMethods = new();
}
