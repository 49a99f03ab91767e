namespace Thornwick.Data;

/// <summary>A progression item's design as plain values, for the master server.</summary>
public class ProgressionData(string name, uint id)
{
    public uint id = id;
    public string name = name;
}
