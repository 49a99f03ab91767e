namespace Thornwick;

/// <summary>The prizes of one draw, in the server's order.</summary>
public sealed record TwkLuckyDrawPrizeResult(IReadOnlyList<TwkLuckyDrawPrize> prizes);
