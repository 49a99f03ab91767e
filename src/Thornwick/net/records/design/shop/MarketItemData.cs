namespace Thornwick.Data;

/// <summary>An offer of the market as plain values, for the master server.</summary>
public class MarketItemData(string name, uint id)
{
    public uint id = id;
    public string name = name;
}
