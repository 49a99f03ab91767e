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

    public float fixWeight;
    public BodyAimControl bodyAimControl;
    public ArmsAimControl armsAimControl;

    readonly PoseGraph graph = new();
    JobNode<UpperBodyFixJob> upperBodyFix = null!;
    JobNode<ArmsAimJob> aim = null!;
    JobNode<HandIKJob> handIK = null!;

    public ControllerNode animatorControllerPlayable { get; private set; } = null!;

    protected override void Created()
    {
        int spineBone = animator.Bind(spine), chestBone = animator.Bind(chest);
        int leftHand = animator.Bind(animator.leftHand), rightHand = animator.Bind(animator.rightHand);
        var sight = new Sight(animator.Bind(view), aimTarget, Quaternion.Euler(viewRotationOffset));

        animatorControllerPlayable = new ControllerNode(graph, animatorController);
        handIK = new(graph, new HandIKJob(rightHand, leftHand));
        var logger = new ScriptNode(graph, new TimeLogger(this));
        upperBodyFix = new(graph, new UpperBodyFixJob(
            spineBone, chestBone, animator.Bind(bodyForwardRef), animator.Bind(chestForwardRef), sight));
        upperBodyFix.job.weight = fixWeight;
        aim = new(graph, new ArmsAimJob(leftHand, rightHand, sight));

        handIK.Connect(0, animatorControllerPlayable, 1);
        logger.Wrap(handIK);
        upperBodyFix.Connect(0, logger, 1);
        aim.Connect(0, upperBodyFix, 1);
        graph.SetOutput("Animator", animator, aim);
        graph.Play();
    }

    protected override void Tick()
    {
        if (animator.rightHand != null)
        {
            var toHand = animator.rightHand.rotation.inverse;
            handIK.job.localPosition = toHand * (leftHandTarget.position - animator.rightHand.position);
            handIK.job.localRotation = toHand * leftHandTarget.rotation;
        }

        (upperBodyFix.job.weight, upperBodyFix.job.aimControl) = (fixWeight, bodyAimControl);
        aim.job.aimControl = armsAimControl;

        var toTarget = animator.transform.ToLocalDirection(aimTarget.position - view.position).flat;
        animatorControllerPlayable.SetFloat("AimH", Maths.SignedAngle(Vector3.forward, toTarget, Vector3.up) / 90);
        LogTime();
    }

    protected override void LateTick() => LogTime();

    protected override void Destroyed() => graph.Destroy();

    void LogTime() => Log.Info($"{animatorControllerPlayable.normalizedTime}");

    sealed class TimeLogger(IKTest test) : PoseScript
    {
        public override void OnPrepare(float deltaTime, float effectiveWeight) => test.LogTime();
    }
}
