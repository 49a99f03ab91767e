/*
 * Teleports once per entry: entering clears the flag and sets the end time, the master's first
 * decision moves the players, and later decisions only watch the clock.
 */
namespace Thornwick;

/// <summary>Moves all living players to spawn points, and waits a moment.</summary>
[GameFlowStateDefinition("Teleport")]
public sealed class TeleportState : MasterFlowState<TeleportStateContext>
{
    public bool fadeScreen = true;
    public float waitDuration;

    protected override void OnEnterState(TeleportStateContext context) =>
        (context.teleported, context.teleportEndTime) = (false, Clock.time + waitDuration);

    protected override void Decide(TeleportStateContext context)
    {
        if (!context.teleported && context.spawnPointProvider != null)
        {
            foreach (var player in Player.all)
            {
                // Players who are dead now are not moved later in the wait, as there is only this
                // one pass.
                if (player == null || player.IsDead()) continue;

                context.spawnPointProvider.GetSpawnPoint(player.GetTeamID(), out var position, out var rotation);
                player.TeleportTo(position, rotation, fadeScreen, cameraSnap: true);
            }
        }

        // Set even without a provider, so one assigned during the wait has no effect until the
        // next entry.
        context.teleported = true;
        if (Clock.time > context.teleportEndTime) context.GotoNextState();
    }
}

public sealed class TeleportStateContext : GameFlowStateContext
{
    public SpawnPointProvider? spawnPointProvider;

    public float teleportEndTime { get; set; }

    public bool teleported { get; set; }
}
