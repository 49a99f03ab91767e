using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring.Tests;

/// <summary>A model of two bones and a graph to fill, played in frames of a quarter of the default fade.</summary>
public abstract class AnimatorTest : EngineTest
{
    protected readonly Entity model =
        Entity.Dormant("Model").Holding(Entity.Dormant("Hips").Holding(Entity.Dormant("Arm")));

    protected readonly AnimatorBuilder graph = new("Test");
    protected readonly MachineDraft body;
    protected readonly Recorder heard = new();
    protected ZuAnimator animator = null!;

    protected AnimatorTest()
    {
        host.frameSeconds = 0.025f;
        body = graph.Layer("Base").With(heard);
    }

    protected float hips => model.transform.FindChild("Hips")!.localPosition.X;

    protected ZuAnimatorStateInfo current => animator.GetCurrentAnimatorStateInfo(0);

    /// <summary>The state that plays, or that is being faded to.</summary>
    protected int heading => animator.GetDestinationStateInfo(0).statePathHash;

    /// <summary>A loop that holds both bones at that x, so that a pose tells the weights behind it.</summary>
    protected Clip At(float x, float seconds = 1) => new ClipBuilder(model, "At", seconds, loops: true)
        .Key(0, new KeyPose().Move("Hips", x, 0, 0).Move("Arm", x, 0, 0)).Build();

    protected void Start()
    {
        model.With(new Rig { appliesRootMotion = true }, animator = new ZuAnimator { animatorGraph = graph.Build() });
        animator.BeforeSave();
        model.MoveTo(Scenes.active!);
    }

    protected sealed class Recorder : ZuAnimatorComponent
    {
        public List<(bool isEntry, int state)> calls { get; } = [];

        public override bool sharedBetweenAnimators => true;

        public override void OnEnterState(
            ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            calls.Add((true, state.statePathHash));

        public override void OnExitState(
            ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            calls.Add((false, state.statePathHash));
    }
}
