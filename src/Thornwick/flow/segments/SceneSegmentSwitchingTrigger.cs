/*
 * Decides on the master when a segment may be left, and asks SceneSegmentManager for the next one.
 * Trigger callbacks note who is inside, PhysicsTick clears those notes, and Tick times how long
 * IsFullfilled has held.
 */
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Lets the master move on to the next segment once a checkpoint is finished or a player reaches the exit.
/// </summary>
public class SceneSegmentSwitchingTrigger : Behaviour, ITriggerStayListener
{
    public bool useColliderTrigger;

    /// <summary>Seconds for which it must stay fulfilled.</summary>
    public float switchDelay = 0.5f;
    public CheckPoint? completedCheckPoint;
    public SceneField currentSceneSegment = new();
    public SceneField nextSceneSegment = new();

    readonly PlayersInVolume inside = new();
    float delayTimer;

    bool isInCurrentSegment =>
        SceneSegmentManager.instance.OrNull()?.GetCurrentSceneSegment() == currentSceneSegment.scenePath;

    /// <summary>
    /// Turns false once the requested target has arrived, which resets the timer and ends the
    /// requests. The first condition also fails when there is no manager, so the later ones can
    /// rely on it.
    /// </summary>
    public virtual bool IsFullfilled() => isInCurrentSegment
        && currentSceneSegment.scenePath != nextSceneSegment.scenePath
        && (completedCheckPoint == null || completedCheckPoint.status == CheckPointStatus.Finished)
        && !SceneSegmentManager.instance!.IsSceneSegmentSwitchPended()
        && SceneSegmentManager.instance.IsCurrentSceneSegmentActivationComplete()
        && (!useColliderTrigger || inside.hasAny);

    public void TriggerStayed(Collider other)
    {
        if (useColliderTrigger && isInCurrentSegment) inside.Note(other);
    }

    /// <summary>
    /// Forgets the notes at each physics step, so that someone who has left, and is no longer
    /// reported, stops counting.
    /// </summary>
    protected override void PhysicsTick() => inside.Clear();

    protected override void Tick()
    {
        // One unfulfilled frame restarts the wait: with a delay of 0.5, being fulfilled for 0.4
        // seconds and then missing a frame starts again from 0. Losing the master role does the
        // same.
        delayTimer = GameNetworking.IsMasterPlayer(0) && IsFullfilled() ? delayTimer + Clock.deltaTime : 0;
        if (delayTimer > switchDelay) SceneSegmentManager.instance!.SetCurrentSceneSegment(nextSceneSegment.scenePath);
    }
}
