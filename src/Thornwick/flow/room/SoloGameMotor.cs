using ZuGameClient;

namespace Thornwick;

/// <summary>Starts the offline room when the stage was entered as a solo game. It must be active at load.</summary>
public sealed class SoloGameMotor : Behaviour
{
    protected override void FirstTick()
    {
        if (!TwkGameContext.isSoloGame) return;

        GameNetworking.StartOfflineMode(TwkGameContext.soloGameProperties, TwkGameContext.soloGamePlayerProperties);
        GameNetworking.RegisterPlayer(TwkNetworking.Auth.nickname, TwkGameContext.soloGamePlayerParamters);
        TwkGameContext.isSoloGame = false;
        TwkGameContext.soloGameProperties = TwkGameContext.soloGamePlayerProperties = null;
    }
}
