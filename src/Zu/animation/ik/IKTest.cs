/*
 * Builds a pose graph for one character and feeds it from the scene. The pose runs from the
 * controller through HandIKJob, a logging script, UpperBodyFixJob and ArmsAimJob to the rig.
 * Created binds the bones, builds this chain and starts it; Tick then writes fresh targets and
 * weights into the jobs held by the nodes. Destroyed takes the graph down again.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>A test bench for pose jobs: it pins a hand, squares the chest and aims the arms of one character.</summary>
public sealed class IKTest : Behaviour
{
    public Rig animator = null!;
    public PoseController animatorController = null!;
    public Transform leftHandTarget = null!, spine = null!, chest = null!;
    public Transform bodyForwardRef = null!, chestForwardRef = null!, view = null!, aimTarget = null!;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 viewRotationOffset;

    /// <summary>
    /// At 1 the spine and the chest each take half of the turn that squares the chest with the
    /// body.
    /// </summary>
    public float fixWeight;
    public BodyAimControl bodyAimControl;
    public ArmsAimControl armsAimControl;

    PoseGraph graph = null!;
    [NotStored] public ControllerNode animatorControllerPlayable = null!;
    JobNode<UpperBodyFixJob> upperBodyFix = null!;
    JobNode<ArmsAimJob> aim = null!;
    JobNode<HandIKJob> handIK = null!;

    protected override void Created()
    {
        // The jobs address bones by bound index rather than by Transform, so binding comes before
        // they are made.
        int rightHand = animator.Bind(animator.rightHand), leftHand = animator.Bind(animator.leftHand);
        int spineBone = animator.Bind(spine), chestBone = animator.Bind(chest);
        int bodyForward = animator.Bind(bodyForwardRef), chestForward = animator.Bind(chestForwardRef);
        int viewBone = animator.Bind(view);
        // Read once here, so a later change to viewRotationOffset does not reach the jobs.
        var aimRotationOffset = Quaternion.Euler(viewRotationOffset);

        graph = new PoseGraph();
        animatorControllerPlayable = new ControllerNode(graph, animatorController);

        handIK = new(graph, new HandIKJob { rightHand = rightHand, leftHand = leftHand });
        var tester = new ScriptNode(graph, new TestBehaviour(animatorControllerPlayable));
        upperBodyFix = new(graph, new UpperBodyFixJob
        {
            spine = spineBone,
            chest = chestBone,
            bodyForwardRef = bodyForward,
            chestForwardRef = chestForward,
            aim = viewBone,
            aimTarget = aimTarget,
            aimRotationOffset = aimRotationOffset,
            weight = fixWeight,
            aimControl = new BodyAimControl { aimWeight = 0 },
        });
        // aimControl is left at its default, with an aimWeight of 0, until Tick fills it in.
        aim = new(graph, new ArmsAimJob
        {
            spine = spineBone,
            chest = chestBone,
            aim = viewBone,
            aimTarget = aimTarget,
            aimRotationOffset = aimRotationOffset,
        });

        // The order matters, as each job works on the pose left by the one before. ArmsAimJob
        // comes last and moves both hands as one rigid piece about the aim bone, which keeps the
        // grip it receives.
        handIK.Connect(0, animatorControllerPlayable, 1);
        tester.Wrap(handIK);
        upperBodyFix.Connect(0, tester, 1);
        aim.Connect(0, upperBodyFix, 1);
        graph.SetOutput("Animator", animator, aim);
        graph.Play();
    }

    protected override void Tick()
    {
        var rightHand = animator.rightHand!;
        var toHand = rightHand.rotation.inverse;
        // The target is stored relative to the right hand, and HandIKJob applies it to that hand
        // in the pose, so the grip follows the hand. For an unturned right hand at x = 1 and a
        // target at x = 1.5, this gives 0.5 along x.
        handIK.job.localPosition = toHand * (leftHandTarget.position - rightHand.position);
        handIK.job.localRotation = toHand * leftHandTarget.rotation;

        // Copied on each tick, because the jobs are structs with their own values and would not
        // see changes to these fields.
        upperBodyFix.job.weight = fixWeight;
        upperBodyFix.job.aimControl = bodyAimControl;
        aim.job.aimControl = armsAimControl;

        var toTarget = animator.transform.ToLocalDirection(aimTarget.position - view.position).flat;
        // A target 90 degrees to one side gives 1 or -1, and one straight behind gives 2 in size.
        animatorControllerPlayable.SetFloat("AimH", Maths.SignedAngle(Vector3.forward, toTarget, Vector3.up) / 90);
        LogTime(animatorControllerPlayable);
    }

    /// <summary>
    /// Beside the readings from Tick and OnPrepare, this one shows between which of the steps the
    /// controller's time moved.
    /// </summary>
    protected override void LateTick() => LogTime(animatorControllerPlayable);

    protected override void Destroyed() => graph.Destroy();

    static void LogTime(ControllerNode controller) => Log.Info($"{controller.normalizedTime}");

    /// <summary>Logs the controller's time each time that the graph is prepared.</summary>
    sealed class TestBehaviour(ControllerNode controller) : PoseScript
    {
        public override void OnPrepare(float deltaTime, float effectiveWeight) => LogTime(controller);
    }
}
