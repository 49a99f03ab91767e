namespace Thornwick;

/// <summary>
/// A cut-scene in the middle of play. The local player's invulnerability is lifted a little after it.
/// </summary>
public sealed class GameEventCutscene : Cutscene
{
    const float GraceSeconds = 3;

    protected override void OnStop() => RoutineHandler.StartStaticRoutine(EndInvulnerability());

    static IEnumerator EndInvulnerability()
    {
        yield return Wait.Seconds(GraceSeconds);
        if (Player.mine != null) Player.mine.health.CancelInvulnerable();
    }
}
