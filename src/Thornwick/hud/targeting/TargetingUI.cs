/*
 * Places the target markers once a frame, in LateTick, after sizing the outline of the targeting
 * zone. Callers add and remove the further targets' markers, which are taken from spawnPool and
 * given back to it. LateTick drops those whose target has died, moves the rest, and handles the
 * main marker last. Both kinds move through Glide, but the further ones appear and vanish at once,
 * while the main one fades.
 */
using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Marks the local player's target, and the further targets of a skill that is being aimed.</summary>
[TickOrder(IndicatorCanvas.Order)]
public sealed class TargetingUI : ZuUtility.Singleton<TargetingUI>
{
    public TargetingZoneIndicatorUI? targetingZoneIndicatorUI;
    public TargetIndicatorUI? targetIndicator;
    public SpawnPool spawnPool = null!;
    public Entity multiTargetIndicatorTemplate = null!;
    public UIRect multTargetIndicatorParent = null!;

    /// <summary>In viewport units per second.</summary>
    public float targetIndicatorLeastSpeed = 1;

    public float targetIndicatorLerpSpeed = 8;

    /// <summary>
    /// Null makes the main marker jump to its next point instead of gliding there.
    /// </summary>
    Vector2? lastTargetIndicatorPosition;
    readonly List<MultiTargetInfo> multiTargetInfos = [];

    public TargetingManager? targetingManager => TargetingManager.instance.OrNull();

    /// <summary>
    /// A target has at most one marker: a second call for it does nothing, and neither does a call
    /// for which the pool yields no entity.
    /// </summary>
    public void CreateMultiTargetIndicator(IDamageReceiver target)
    {
        if (IndexOf(target) >= 0 || spawnPool.Spawn(multiTargetIndicatorTemplate) is not { } marker) return;

        marker.transform.SetParent(multTargetIndicatorParent);
        marker.transform.localScale = Vector3.One;
        multiTargetInfos.Add(new(target, marker.Get<TargetIndicatorUI>(), null));
    }

    public void RemoveMultiTargetIndicator(IDamageReceiver target)
    {
        if (IndexOf(target) is >= 0 and int index) RemoveAt(index);
    }

    protected override void LateTick()
    {
        var motor = Player.mine.OrNull()?.motor;
        bool isLocked = motor != null && motor.IsTargetLocked();
        if (targetingZoneIndicatorUI != null && targetingManager != null)
        {
            targetingZoneIndicatorUI.SetSize(targetingManager.targetingZoneSize);
            targetingZoneIndicatorUI.isShowing = true;
        }

        var camera = PlayerCameraController.instance.OrNull()?.camera;
        // The index advances only past an entry that stays, because RemoveAt shifts the next entry
        // into the freed place.
        for (int i = 0; i < multiTargetInfos.Count;)
        {
            if (!multiTargetInfos[i].target.IsAlive())
            {
                RemoveAt(i);
                continue;
            }

            // The entries are immutable values, so the new position lasts only if the whole entry
            // is written back.
            if (camera != null) multiTargetInfos[i] = Follow(multiTargetInfos[i], camera, isLocked);
            i++;
        }

        // Without a player the target is null and isLocked false, so the main marker fades out.
        if (targetIndicator != null) MarkMainTarget(targetIndicator, motor?.GetTargetPointInfo(), isLocked);
    }

    MultiTargetInfo Follow(MultiTargetInfo info, Camera camera, bool isLocked)
    {
        var seen = camera.WorldToViewport(info.target.GetBodyPosition());
        // A depth of zero or less means that the target is not in front of the camera, where its
        // projected point would mislead. The entry keeps its last position, from which the glide
        // resumes.
        if (seen.Z <= 0)
        {
            info.targetIndicator.Show(false, immediate: true);
            return info;
        }

        var point = Glide(info.lastTargetIndicatorPosition, seen.xy);
        info.targetIndicator.SetPosition(point);
        info.targetIndicator.SetTargetLock(isLocked);
        info.targetIndicator.Show(true, immediate: true);
        return info with { lastTargetIndicatorPosition = point };
    }

    void MarkMainTarget(TargetIndicatorUI marker, TargetablePointInfo? target, bool isLocked)
    {
        if (target is { } info)
        {
            var seen = isLocked ? info.viewportPoint : info.targetableViewportPoint;
            // While further targets are marked, the main marker skips the glide and sits right on
            // its point.
            var point = Glide(multiTargetInfos.Count == 0 ? lastTargetIndicatorPosition : null, new(seen.X, seen.Y));
            marker.SetPosition(point);
            marker.isShowing = isLocked || (info.isTargetable && info.isObservable);
            marker.SetTargetLock(isLocked);
            lastTargetIndicatorPosition = point;
        }
        else
        {
            marker.isShowing = false;
        }

        // A marker that has faded away jumps to its next target.
        if (marker.GetAlpha() < float.Epsilon) lastTargetIndicatorPosition = null;
    }

    /// <summary>
    /// A steady step and then a proportional one: the second covers long distances fast, the first
    /// makes sure that the marker arrives. With the default speeds, a frame of 0.02 seconds and a
    /// way from 0 to 1, the step gives 0.02, and 16% of the remaining 0.98 brings it to about
    /// 0.177.
    /// </summary>
    Vector2 Glide(Vector2? from, Vector2 to) => from is { } last
        ? Maths.Lerp(Maths.MoveTowards(last, to, targetIndicatorLeastSpeed * Clock.deltaTime), to,
            targetIndicatorLerpSpeed * Clock.deltaTime)
        : to;

    int IndexOf(IDamageReceiver target)
    {
        for (int i = 0; i < multiTargetInfos.Count; i++)
        {
            if (multiTargetInfos[i].target == target) return i;
        }

        return -1;
    }

    /// <summary>
    /// The marker goes back to the pool first, since the list entry is what leads to it.
    /// </summary>
    void RemoveAt(int index)
    {
        spawnPool.Despawn(multiTargetInfos[index].targetIndicator.entity);
        multiTargetInfos.RemoveAt(index);
    }

    readonly record struct MultiTargetInfo(
        IDamageReceiver target, TargetIndicatorUI targetIndicator, Vector2? lastTargetIndicatorPosition);
}
