/*
 * Moves four focus settings in each late tick towards a goal: their normal values, or the target
 * lock values while a lock is active. ActivateTargetLock and DeactivateTargetLock only choose the
 * goal, and LateTick does the moving. The normal values are captured once, before LateTick first
 * changes the settings.
 */
using MobileGraphics;
using ZuUtility;

namespace Thornwick;

/// <summary>Depth of field whose focus glides to the locked target.</summary>
public sealed class TwkDepthOfField : MobileDepthOfField
{
    /// <summary>The focal distance takes half of this.</summary>
    public float targetLockDampTime = 1;

    public float targetLockFocalRegion = 5;
    public float targetLockNearTransitionLength = 25;
    public float targetLockFarTransitionLength = 15;

    float normalFocalDistance, normalFocalRegion, normalNearTransitionLength, normalFarTransitionLength;
    float targetLockFocalDistance;
    bool varsInitialized;

    /// <summary>The first one that was enabled.</summary>
    public static TwkDepthOfField? instance { get; private set; }

    public bool isTargetLockActive { get; private set; }

    /// <summary>
    /// May be called again during a lock: only the goal moves, and the focus glides on from where
    /// it stands.
    /// </summary>
    public void ActivateTargetLock(float focalDistance) =>
        (targetLockFocalDistance, isTargetLockActive) = (focalDistance, true);

    public void DeactivateTargetLock() => isTargetLockActive = false;

    /// <summary>Waits for the first late tick, because a copied effect gets its values after it is created.</summary>
    public void InitializeVars()
    {
        // A later capture would take values that are already gliding for the normal ones, and
        // unlocking would no longer lead back to them.
        if (varsInitialized) return;

        (normalFocalDistance, normalFocalRegion) = (focalDistance, focalRegion);
        (normalNearTransitionLength, normalFarTransitionLength) = (nearTransitionLength, farTransitionLength);
        varsInitialized = true;
    }

    protected override void Enabled()
    {
        base.Enabled();
        if (instance == null) instance = this;
    }

    protected override void Disabled()
    {
        base.Disabled();
        // Disabling a later copy leaves the first in place. When the first goes, a copy that is
        // already enabled takes over only if it is enabled again.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void LateTick()
    {
        InitializeVars();
        Glide(ref focalDistance, normalFocalDistance, targetLockFocalDistance, targetLockDampTime * 0.5f);
        Glide(ref focalRegion, normalFocalRegion, targetLockFocalRegion, targetLockDampTime);
        Glide(ref nearTransitionLength, normalNearTransitionLength, targetLockNearTransitionLength, targetLockDampTime);
        Glide(ref farTransitionLength, normalFarTransitionLength, targetLockFarTransitionLength, targetLockDampTime);
    }

    /// <summary>
    /// Damps the gap, not the value: at 10 with a goal of 30, the damper gets 20 and its result is
    /// added to 10.
    /// </summary>
    void Glide(ref float value, float normal, float locked, float dampTime) =>
        value += Damper.Damp((isTargetLockActive ? locked : normal) - value, dampTime, Clock.deltaTime);
}
