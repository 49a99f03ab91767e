namespace Thornwick;

/// <summary>Who fights whom.</summary>
public static class TeamLogic
{
    /// <summary>No team at all: everybody's enemy.</summary>
    public const uint NeutralTeamID = 0;

    public const uint MobTeamID = 255;

    public static bool IsEnemy(uint teamID, uint targetTeamID) => teamID == NeutralTeamID || teamID != targetTeamID;
}
