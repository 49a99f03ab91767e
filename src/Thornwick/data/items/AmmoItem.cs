using ItemSystem;

namespace Thornwick;

/// <summary>A kind of ammunition, by which weapons choose their impact effects.</summary>
[ItemCategory("Ammo", typeof(GameItemDatabase))]
public sealed class AmmoItem : GameItem
{
    public int maxAmount;
}
