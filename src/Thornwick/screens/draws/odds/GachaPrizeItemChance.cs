namespace Thornwick.UI;

/// <summary>A prize, the id of its box, and that box's share of the pool.</summary>
public readonly record struct GachaPrizeItemChance(uint groupId, Prize prize, float chance);
