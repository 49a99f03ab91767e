using ZuGameClient;

namespace Thornwick;

/// <summary>Brings the local hero back when it has fallen out of the world.</summary>
public sealed class PlayerTeleportBackWhenOutOfBoundary : Behaviour
{
    public float minY = -250;

    protected override void Tick()
    {
        var player = Player.mine;
        if (player == null || player.IsDead() || player.GetPosition().Y > minY) return;

        GameManager.instance!.GetSpawnPoint(
            GameNetworking.localPlayer, player.GetTeamID(), out var position, out var rotation);
        player.TeleportTo(position, rotation, fadeScreen: true, cameraSnap: true);
    }
}
