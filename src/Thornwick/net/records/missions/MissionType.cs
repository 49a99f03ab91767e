namespace Thornwick.Data;

/// <summary>How often a mission can be completed.</summary>
public enum MissionType
{
    OneTime = 1,
    Repeatable = 2,
    Daily = 4,
}
