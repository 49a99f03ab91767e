namespace Thornwick;

/// <summary>The prizes of one draw, in the server's order.</summary>
public sealed class TwkLuckyDrawPrizeResult(List<TwkLuckyDrawPrize> prizes)
{
    public List<TwkLuckyDrawPrize> prizes { get; } = prizes;
}
