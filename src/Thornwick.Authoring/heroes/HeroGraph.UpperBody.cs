/*
 * Writes the animator layers for the upper body: aiming, recoil, and the actions of reloading and
 * casting on the move. The aim, the recoil and the synced standing layer start at weight 0, so
 * they show nothing until their weight is raised. A last layer follows the action layer's states
 * but moves the whole body. The states kept in fields here are grouped by HeroFraming to set how
 * the hero turns and how the camera frames it.
 */
using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring;

sealed partial class HeroGraph
{
    /// <summary>Cells along each side of the aim's blend space: every pose falls on a corner of one.</summary>
    const int AimCells = 12;

    /// <summary>
    /// The steps must divide the 12 cells evenly. The yaws span 300 degrees, so a cell is 25 wide
    /// and a pose falls on every second corner; the pitches leave 4 gaps, so a pose falls on every
    /// third. An eighth yaw would make 7 gaps, which 12 cells cannot meet.
    /// </summary>
    static readonly int[] aimYaws = [-150, -100, -50, 0, 50, 100, 150], aimPitches = [-70, -35, 0, 35, 70];

    /// <summary>The same poses, told apart because a hero who walks may twist further than one who stands.</summary>
    public StateDraft aimStanding = null!, aimMoving = null!;

    public StateDraft reload = null!;
    public MachineDraft moveCast = null!;

    void WriteAiming(BoneMask upperBody)
    {
        // Seven yaws by five pitches make 35 poses. It is a function so that the standing and the
        // moving state each get a motion of their own.
        Motion Poses() => Motion.Space(builder.Float("AimYaw"), builder.Float("AimPitch"), AimCells,
            [
                .. from yaw in aimYaws
                   from pitch in aimPitches
                   select ((float)yaw, (float)pitch, (Motion)clips.Aim(yaw, pitch)),
            ]);

        var layer = builder.Layer(AimLayer, upperBody, weight: 0);
        (aimStanding, aimMoving) = (layer.State("Standing", Poses()), layer.State("Moving", Poses()));
        aimStanding.To(aimMoving).When(isMoving).Interruptible();
        aimMoving.To(aimStanding, 0.3f).When(!isMoving).Interruptible();
    }

    void WriteRecoil(BoneMask upperBody, Act recoil)
    {
        // The layer is additive, so the kick is laid over whatever pose the hero aims in, and
        // Steady, which has no motion, adds nothing.
        var layer = builder.Layer(RecoilLayer, upperBody, weight: 0, additive: true);
        var steady = layer.State("Steady");
        var kick = layer.State("Kick", recoil);
        // Starts from the layer rather than from Steady alone, and without a blend, so that the
        // kick comes at once with the shot.
        layer.To(kick, 0).When(builder.Trigger("StartWeaponRecoil"));
        kick.Then(steady, at: 1, seconds: 0);
    }

    void WriteActions(BoneMask upperBody)
    {
        var layer = builder.Layer(ActionLayer, upperBody);
        var none = layer.State("None");
        // A function, because the standing layer below needs the same motion again. Both take
        // their speed from AttackAnimSpeed, so that the arms and the legs stay in step.
        var reloading = () => Motion.Of(clips.reload, speedBy: builder.Float("AttackAnimSpeed", 1));
        reload = layer.State("Reload", reloading(), "Reloading")
            .With(new ReloadEvent { triggerTime = clips.reload.impact }, Sound(sounds.reload, 0.12f));
        none.To(reload).When(builder.Trigger("Reload"));
        // Cuts a reload short; one left alone goes back to None at 0.82.
        reload.To(none).When(builder.Bool("ResetReload"));
        reload.Then(none, 0.82f);

        var execute = builder.Trigger("ExecuteDynamicCast");
        moveCast = layer.Machine("Dynamic Cast");
        var aiming = Aiming(moveCast, "DynamicCasting", clips.castPrepare, clips.castHold);
        var release = Releasing(
            moveCast.State("Release", clips.castExecute, "DynamicExecutingCast"), clips.castExecute,
            new PlayerAbilityDynamicCastEvent { triggerTime = clips.castExecute.impact }, none);
        none.To(aiming).When(builder.Trigger("StartDynamicCast"));
        // A cast can be let go without aiming first, as with the standing one.
        none.To(release).When(execute);
        aiming.To(release, 0.06f).When(execute);
        // Calls the cast off: it leads past the release, and so past the event that the release
        // carries.
        aiming.To(none).When(builder.Bool("ResetDynamicCast"));

        // A hero who stands still puts the legs into it as well.
        StateDraft Phase(int index) => new((ZuAnimatorState)aiming.machine.states[index].state, "");
        // Phases 0 and 1 are the states of the aiming machine by position, paired here with
        // preparing and holding, so their order in Aiming must stay the same. The null mask lets
        // the clips move the legs too.
        builder.SyncedLayer(StandingActionLayer, layer, mask: null, weight: 0,
            (reload, reloading()), (Phase(0), clips.castPrepare), (Phase(1), clips.castHold),
            (release, clips.castExecute));
    }
}
