namespace Thornwick.Data;

/// <summary>A prize pool's boxes as plain values, for the master server.</summary>
public class PrizePoolDataBase
{
    public uint id;
    public string name = "";
    public PrizeBoxData[] prizeBoxes = [];
}
