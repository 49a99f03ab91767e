using System.Reflection;

namespace Thornwick.Tests;

public sealed class UnitVfxTests : PresentationTest
{
    /// <summary>
    /// The proxy that is created implements IUnit and derives from Giant, which is why the cast
    /// below works.
    /// </summary>
    readonly IUnit unit = DispatchProxy.Create<IUnit, Giant>();

    Giant giant => (Giant)unit;

    [Fact]
    public void AnEffectFitsAndFollowsItsUnitAndIsBackInItsPoolAfterTwoSeconds()
    {
        uint id = (uint)new UnitVfx { vfxObject = Pooled("Aura", new UnitVfxBehaviour()) }.Spawn(unit);
        var effect = UnitVfxBehaviour.GetBehaviour(id)!;
        // Moved only after the spawn, so a match shows that the effect follows. Its scale of 2
        // comes from the height of 3.2 that the proxy reports.
        giant.position = new(1, 2, 3);
        RunSeconds(1.9f);
        Assert.Equal((giant.position, new Vector3(2)), (effect.transform.position, effect.transform.localScale));

        // A fade that is under way is not cut short.
        new UnitVfxController(id).Deactivate(immediate: true);
        Assert.True(effect.entity.isActive);
        RunSeconds(0.2f);
        Assert.False(effect.entity.isActive);
        Assert.Null(UnitVfxBehaviour.GetBehaviour(id));
    }

    [Fact]
    public void ARecycledEffectStartsAfreshAndIgnoresItsOldHandle()
    {
        giant.hand = Make("Hand").Add<MountingPoint>();
        giant.hand.transform.position = Vector3.One;
        var item = new UnitMountingVfx { vfxObject = Pooled("Flame", new UnitMountingVfxBehaviour()) };
        var old = new UnitMountingVfxController((uint)item.Spawn(unit));
        var effect = UnitMountingVfxBehaviour.GetBehaviour(old.behaviourID)!;
        old.Deactivate(immediate: true);

        Assert.Same(effect, UnitMountingVfxBehaviour.GetBehaviour((uint)item.Spawn(unit)));
        // The instance is the same but it is in use under a new number, so the old handle must not
        // end it.
        old.Deactivate(immediate: true);
        RunFrames(2);
        Assert.Equal((true, Vector3.One), (effect.entity.isActive, effect.transform.position));
    }

    [Fact]
    public void AnEffectEndedByItsOwnFadeSignalGoesBackToItsPoolUnmarked()
    {
        var item = new UnitVfx { vfxObject = Pooled("Aura", new UnitVfxBehaviour { autoDespawn = false }) };
        var handle = new UnitVfxController((uint)item.Spawn(unit));
        var effect = UnitVfxBehaviour.GetBehaviour(handle.behaviourID)!;
        effect.onDespawnEvent.Add(() => effect.Deactivate(immediate: true));
        handle.Deactivate(immediate: false);
        RunSeconds(1.1f);
        Assert.Equal((false, false), (effect.entity.isActive, effect.isDeactivateRequested));

        Assert.Same(effect, UnitVfxBehaviour.GetBehaviour((uint)item.Spawn(unit)));
        // A request left over from the first use would switch the effect off within these frames.
        RunFrames(2);
        Assert.True(effect.entity.isActive);
    }

    [Fact]
    public void AnUnspawnedCopyThatIsDestroyedLeavesTheLiveEffectOfItsNumberRegistered()
    {
        uint id = (uint)new UnitVfx { vfxObject = Pooled("Aura", new UnitVfxBehaviour()) }.Spawn(unit);

        // A copy that never left its pool still holds the number it was made with, which may be a live one's.
        var idle = new UnitVfxBehaviour { behaviourID = id };
        Make("Idle Aura", idle).DestroyNow();
        Assert.NotNull(UnitVfxBehaviour.GetBehaviour(id));
    }

    /// <summary>
    /// Three separate causes: a name that no pool has, a template without the effect's behaviour,
    /// and a unit whose hand is null, so that there is nowhere to mount the effect.
    /// </summary>
    [Fact]
    public void WhatCannotBeSpawnedGivesMinusOne()
    {
        Assert.Equal(-1, new UnitVfx { vfxObject = new("Unknown") }.Spawn(unit));
        Assert.Equal(-1, new UnitVfx { vfxObject = Pooled("Bare") }.Spawn(unit));
        Assert.Equal(
            -1, new UnitMountingVfx { vfxObject = Pooled("Flame", new UnitMountingVfxBehaviour()) }.Spawn(unit));
    }

    public class Giant : DispatchProxy
    {
        public Vector3 position;
        public MountingPoint? hand;

        /// <summary>
        /// Members that the effects are not expected to use throw, so a new dependency on the unit
        /// shows up as a failure.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod!.Name switch
        {
            nameof(IUnit.GetPosition) => position,
            nameof(IUnit.GetHeight) => 3.2f,
            nameof(IUnit.GetMountingPoint) => hand,
            _ => throw new NotSupportedException(targetMethod.Name),
        };
    }
}
