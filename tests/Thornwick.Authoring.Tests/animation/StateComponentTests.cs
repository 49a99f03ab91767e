/*
 * Checks what the components placed on a state do as it is entered, played and left. The
 * constructor puts a Receiver on the model, which logs the requests that events send to the
 * character in one list, so their order can be compared across interfaces. Other effects are read
 * from entities, sound sources and animator parameters.
 */
using AudioSourcePooling;
using ZuAnimation;
using ZuEngine.Audio;

namespace Thornwick.Authoring.Tests;

public sealed class StateComponentTests : AnimatorTest
{
    readonly Receiver receiver = new();

    /// <summary>
    /// The receiver has to be on the model before a test calls Start, for the events to find it.
    /// </summary>
    public StateComponentTests() => model.With(receiver);

    [Fact]
    public void AStatesEventsReachTheCharacterInTheirOrderAndItsLimitEndsWithIt()
    {
        // The events are authored out of order, so the order of the requests can only come from
        // their trigger times. The limit has none and is sent on entry, its release on exit. The
        // impulse has no definition and must pass without stopping the others.
        var lunge = body.State("Lunge", At(0)).With(
            new ResetMaterialEffectEvent { triggerTime = 0.7f },
            new RotateTowardTargetEvent { triggerTime = 0.51f, duration = 2 },
            new PlayMaterialEffectEvent { triggerTime = 0.2f, effectIdentifier = "Glow" },
            new ImpulseEvent { triggerTime = 0.3f, impulseDefinition = null },
            new LimitRootMovementEvent { minDistanceToTarget = 1.5f });
        lunge.Then(body.State("Rest", At(0)));
        Start();
        var limit = animator.GetAnimatorStateComponent<LimitRootMovementEvent>(0, lunge.hash);
        Assert.Equal(1.5f, limit!.minDistanceToTarget);
        // Asking for a kind of component that the state does not carry gives null.
        Assert.Null(animator.GetAnimatorStateComponent<ShakeCameraEvent>(0, lunge.hash));
        RunSeconds(2);

        // The step that passes 0.51 ends at 0.525, and that much of the turn is already spent.
        Assert.Equal(
            [("Limit", 1.5f), ("Glow", 0), ("Turn", 1.985f), ("Reset", 0), ("Release", 0)], receiver.requests);
    }

    [Fact]
    public void APartThatAStateShowsIsHiddenAgainEvenIfTheStateIsCutShort()
    {
        var torch = Entity.Dormant("Torch");
        torch.isActive = false;
        model.Holding(torch).With(new ObjectActivationEventReceiver { objectDefinitions = [new("Torch", torch)] });
        // The unknown identifier must be passed over. The last event would hide the torch at 0.9,
        // but triggerOnExitState also fires it when the state ends sooner.
        body.State("Wave", At(0)).With(
            new ObjectActivationEvent { objectIdentifier = "Torch" },
            new ObjectActivationEvent { objectIdentifier = "Unknown" },
            new ObjectActivationEvent
            {
                objectIdentifier = "Torch",
                triggerTime = 0.9f,
                activate = false,
                triggerOnExitState = true,
            });
        var rest = body.State("Rest", At(0));
        Start();
        RunFrames(2);
        Assert.True(torch.isActive);

        // Two frames have brought the state to about 0.05, far short of 0.9, so only the exit can
        // hide the torch.
        animator.Play(rest.hash);
        RunFrames();
        Assert.False(torch.isActive);
    }

    [Fact]
    public void ASoundFollowsTheCharacterAndFadesWhenAsked()
    {
        // The pool has to exist before the state asks it for a source.
        new Entity("Sounds").Add<AudioSourcePoolManager>();
        // 40,000 samples at 8000 a second last 5 s. The test ends after about 2.1 s, so the source
        // can only have stopped through the fade.
        var hum = SoundClip.Of("Hum", new float[40_000], 8000);
        body.State("Hum", At(0)).With(new PlayAudioEvent { audioClip = hum, useFadeOut = true, fadeOutDelay = 1 });
        Start();
        RunFrames(2);
        var source = Scenes.FindAll<SoundSource>().Single(each => each.isPlaying);

        // Moving the model after the sound has started shows that the source follows it and is not
        // just placed once.
        model.transform.position = Vector3.One;
        RunFrames(2);
        AssertNear(Vector3.One, source.transform.position);
        RunSeconds(2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void EachEntryDrawsItsValuesAnew()
    {
        var fidget = body.State("Fidget", At(0)).With(
            new RandomizeFloatValue { targetFloatValueName = "Variant", range = new(1, 3), roundToInt = true },
            new RandomMoveCycle { randomizeFullMoveCycle = false });
        Start();
        HashSet<float> variants = [], phases = [];
        // A hundred entries make it all but certain that each possible value turns up, so the sets
        // below can be compared whole.
        for (int entry = 0; entry < 100; entry++)
        {
            // Playing from time 0 enters the state again although it is already the current one.
            animator.Play(fidget.hash, 0, 0);
            RunFrames();
            variants.Add(animator.GetFloat(NameHash.Of("Variant")));
            phases.Add(animator.GetFloat(Hash.MoveCycleOffset));
        }

        // Rounding leaves whole numbers, and both ends of the range can be drawn.
        Assert.Equal([1, 2, 3], variants.Order());
        // Without the full cycle the phase is either the start or the half, nothing between.
        Assert.Equal([0, 0.5f], phases.Order());
    }

    [Theory]
    [InlineData("Locomotion", 0.75f)]
    [InlineData("Idle", 0)]
    public void TheFootPhaseOfAStateIsKeptOnlyForLocomotion(string nextTag, float phase)
    {
        // Sprint carries both the offset and its reset, and only the tag of the next state differs
        // between the rows. The phase that survives is 0.75, not the authored 0.25, so the
        // parameter is more than a copy of the offset.
        body.State("Sprint", At(0))
            .With(new LocomotionFootPhaseOffset { footPhaseOffset = 0.25f }, new ResetLocomotionFootPhaseOffset())
            .Then(body.State("Next", At(0), nextTag), at: 0.49f);
        Start();
        RunSeconds(1);
        Assert.Equal(phase, animator.GetFloat(Hash.MoveCycleOffset), 3);
    }

    sealed class Receiver
        : Behaviour, IMaterialEffectEventReceiver, IRotateTowardTargetEventReceiver, ILimitRootMovementEventReceiver
    {
        public List<(string what, float amount)> requests { get; } = [];

        public void PlayMaterialEffect(string effectIdentifier) => requests.Add((effectIdentifier, 0));

        public void ResetMaterialEffect() => requests.Add(("Reset", 0));

        /// <summary>
        /// The duration is what is left of the turn after the step's overshoot; rounding lets it
        /// compare equal to 1.985.
        /// </summary>
        public void SetRotateTowardTarget(float duration, float _) => requests.Add(("Turn", MathF.Round(duration, 3)));

        public void LimitRootMovement(int _, float minDistanceToTarget) => requests.Add(("Limit", minDistanceToTarget));

        public void ReleaseRootMovementLimit(int _) => requests.Add(("Release", 0));
    }
}
