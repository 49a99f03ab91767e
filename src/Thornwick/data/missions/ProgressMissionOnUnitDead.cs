namespace Thornwick;

/// <summary>Advances missions when its unit is an enemy that falls to the local player's side.</summary>
public sealed class ProgressMissionOnUnitDead : Behaviour
{
    public ProgressMissionBasedOnDifficultyList missionProgression = new();

    Unit unit = null!;

    protected override void Created()
    {
        unit = Get<Unit>();
        Get<UnitHealth>().onDie += OnDie;
    }

    void OnDie(IDamageDealer? killer)
    {
        // A unit whose time runs out is nobody's kill. A killer that has gone since still has its team.
        if (Player.mine == null || killer == null) return;

        uint ourTeam = Player.mine.GetTeamID();
        if (TeamLogic.IsEnemy(killer.GetTeamID(), ourTeam) || !TeamLogic.IsEnemy(unit.GetTeamID(), ourTeam)) return;

        MissionProgressionManager.Progress(unit.GetCharacterAttribute()?.missionConditionIdentifiersOnKilledByPlayer);
        MissionProgressionManager.Progress(missionProgression);
    }
}
