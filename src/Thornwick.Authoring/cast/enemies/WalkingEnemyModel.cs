namespace Thornwick.Authoring;

/// <summary>An enemy on two legs. Its gaits carry root motion.</summary>
public abstract class WalkingEnemyModel : EnemyModel
{
    readonly Gait chase, prowl;

    private protected WalkingEnemyModel(string name, Skeleton skeleton, Material material, Gait chase, Gait prowl)
        : base(name, skeleton, material) => (this.chase, this.prowl) = (chase, prowl);

    /// <summary>Straight ahead at full speed.</summary>
    public Act move => field ??= Stride("Move", chase);

    public Act walk => field ??= Stride("Walk", prowl);
    public Act back => field ??= Stride("Back", prowl with { heading = 180 });
    public Act strafeLeft => field ??= Stride("Strafe Left", prowl with { heading = -90 });
    public Act strafeRight => field ??= Stride("Strafe Right", prowl with { heading = 90 });

    /// <summary>Treads on the spot, for while the body is being turned.</summary>
    public Act turn => field ??= Stride("Turn", prowl with { speed = 0 });

    /// <summary>Everything above the legs, with an effort from 0 on the spot to 1 at full speed.</summary>
    private protected abstract KeyPose Striding(float phase, float effort);

    Act Stride(string title, Gait gait) => puppet.Walk(title, gait, phase => Striding(phase, gait.speed / chase.speed));
}
