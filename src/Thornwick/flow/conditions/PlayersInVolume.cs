namespace Thornwick;

/// <summary>The player characters that a trigger volume reported during the last physics step.</summary>
sealed class PlayersInVolume
{
    readonly Dictionary<Collider, Player?> playerCaches = [];
    readonly HashSet<Player> players = [];

    public bool hasAny => players.Count > 0;

    public bool hasMine => Player.mine != null && players.Contains(Player.mine);

    public void Clear() => players.Clear();

    public void Note(Collider other)
    {
        if (!playerCaches.TryGetValue(other, out var player)) playerCaches[other] = player = other.Find<Player>();
        if (player != null) players.Add(player);
    }
}
