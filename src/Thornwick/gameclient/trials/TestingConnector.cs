namespace Thornwick.Temp;

/// <summary>Marks the connector entity of a trial scene.</summary>
public sealed class TestingConnector : Component;
