namespace Thornwick;

/// <summary>Moves the local hero to a spawn point for as long as a condition holds.</summary>
public sealed class PlayerTeleporter : Behaviour
{
    public Condition condition = null!;
    public SpawnPointProvider teleportPointProvider = null!;
    public bool fadeScreen = true;

    protected override void Enabled() => condition.SetReady(true);

    protected override void Disabled() => condition.SetReady(false);

    protected override void LateTick()
    {
        if (Player.mine == null || !condition.IsFullfilled()) return;

        teleportPointProvider.GetSpawnPoint(Player.mine.GetTeamID(), out var position, out var rotation);
        Player.mine.TeleportTo(position, rotation, fadeScreen, cameraSnap: true);
    }
}
