namespace Thornwick.Data;

/// <summary>A window of time.</summary>
public class GameEventKeywordData(string name, uint id) : ProgressionData(name, id);
