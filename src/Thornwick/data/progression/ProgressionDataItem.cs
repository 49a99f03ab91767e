using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Design data that decides what a player may do, and when.</summary>
public class ProgressionDataItem : Item
{
    /// <summary>Null for an item that the servers are not told of.</summary>
    public virtual ProgressionData? CreateData() => null;
}
