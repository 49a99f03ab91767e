namespace Thornwick;

/// <summary>What the game asks of Game Center. A failure answers with null.</summary>
public interface IGameCenterProvider
{
    bool isSupported { get; }

    GameCenterPlayer? localPlayer { get; }

    void Authenticate(Action<GameCenterPlayer?> done);

    void SignIdentity(Action<GameCenterSignature?> done);
}

public sealed record GameCenterPlayer(string id, string displayName);

public sealed record GameCenterSignature(string publicKeyUrl, string signature, string salt, long timestamp);
