using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A newcomer's first fights where scenery stands close: the Gatehouse yard and Market Square among its stalls. With
/// <c>--shots</c> it keeps pictures of the moments after each fight, of the fights now and then, and of each frame in
/// which the hero was lost from sight; at the end the hero must have been seen in nearly every fighting frame.
/// </summary>
public class CameraViewsScenario : StageScenario
{
    /// <summary>Seconds between pictures of a fight, and after the end of one.</summary>
    const float Every = 4, After = 1.5f;

    /// <summary>At most this many pictures of lost frames, each at least a second after the last.</summary>
    const int MostMisses = 12;

    /// <summary>Metres from the hero's body within which a camera that a wall has pushed in is pictured.</summary>
    const float CloseUp = 1.2f;

    protected virtual (int width, int height) size => (1280, 720);

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(8);

    HeroSight sight = null!;
    float nextShotTime, fightEndTime = float.NaN, nextMissTime, nextCloseTime;
    int misses, lastMissCount, closeUps;
    bool wasFighting;

    protected override void Play()
    {
        sight = WatchHeroSight();
        WatchEveryFrame(Watch);
        Step($"The window is {size.width} by {size.height}", () => Resize(size.width, size.height));
        PlayGatehouse("Wren");
        Step("The captain's tour ends on the first stage", FollowCaptainsTour);
        Step("Market Square is fought among its stalls", () =>
        {
            Click("Play");
            Click("Play Alone");
            WaitForScene(StageNamed("Market Square").scene.sceneName);
            AdvanceToVictory();
        });
        Step("The hero is seen through the fights", () => sight.Expect());
    }

    /// <summary>Asks for the pictures that the present frame calls for.</summary>
    void Watch()
    {
        if (Player.mine is not { } hero || !Bot.canPlay) return;

        bool isFighting = Bot.enemies.Any(enemy =>
            Vector3.Distance(enemy.GetPosition(), hero.GetPosition()) < HeroSight.FightDistance);
        if (wasFighting && !isFighting) fightEndTime = Clock.time;
        wasFighting = isFighting;
        string stage = hero.entity.scene?.name ?? "";

        int missCount = sight.missed;
        if (missCount > lastMissCount && misses < MostMisses && Clock.time >= nextMissTime)
        {
            (misses, nextMissTime) = (misses + 1, Clock.time + 1);
            Shot($"{stage} hero lost");
        }

        lastMissCount = missCount;
        var eye = PlayerCameraController.instance!.GetPosition();
        bool isClose = Vector3.Distance(eye, hero.GetBodyPosition()) < CloseUp;
        if (isClose && Clock.time >= nextCloseTime && closeUps < MostMisses)
        {
            (closeUps, nextCloseTime) = (closeUps + 1, Clock.time + 2);
            Shot($"{stage} close up");
        }
        if (Clock.time - fightEndTime >= After)
        {
            fightEndTime = float.NaN;
            Shot($"{stage} after a fight");
        }
        else if (isFighting && Clock.time >= nextShotTime)
        {
            nextShotTime = Clock.time + Every;
            Shot($"{stage} fighting");
        }
    }
}

/// <summary>The same at the smallest size of the window.</summary>
public sealed class CameraViewsSmallScenario : CameraViewsScenario
{
    protected override (int width, int height) size => (960, 540);
}
