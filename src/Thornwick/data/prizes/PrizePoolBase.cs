using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Something that prizes are drawn from.</summary>
public abstract class PrizePoolBase : Item
{
    public abstract PrizePoolDataBase ToData();
}
