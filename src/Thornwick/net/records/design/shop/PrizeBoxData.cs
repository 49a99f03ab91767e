namespace Thornwick.Data;

/// <summary>Prizes of one rate, drawn by the weight of their chance.</summary>
public class PrizeBoxData
{
    public uint id;
    public string name = "";
    public uint rate;
    public uint chance;
    public PrizeData[] prizes = [];
}
