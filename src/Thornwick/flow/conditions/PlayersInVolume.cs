namespace Thornwick;

/// <summary>The player characters that a trigger volume reported during the last physics step.</summary>
sealed class PlayersInVolume
{
    readonly Dictionary<Collider, Player?> playerCaches = [];
    readonly List<Player> players = [];

    public bool hasAny => players.Count > 0;

    public void Clear() => players.Clear();

    /// <summary>Notes the collider's player character, or only the local one when <paramref name="onlyMine"/>.</summary>
    public void Note(Collider other, bool onlyMine = false)
    {
        if (!playerCaches.TryGetValue(other, out var player)) playerCaches[other] = player = other.Find<Player>();
        if (player != null && (!onlyMine || player == Player.mine) && !players.Contains(player)) players.Add(player);
    }
}
