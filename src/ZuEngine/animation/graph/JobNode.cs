namespace ZuEngine.Poses;

/// <summary>Code that changes a pose on its way through a graph.</summary>
public interface IPoseJob
{
    /// <summary>Runs first, and may change the pose's velocities.</summary>
    void AdjustRootMotion(Pose pose);

    void AdjustBones(Pose pose);
}

/// <summary>Runs a job on the pose of its one input.</summary>
public sealed class JobNode<TJob>(PoseGraph graph, TJob job) : PoseNode(graph, 1) where TJob : struct, IPoseJob
{
    /// <summary>Changed in place, by its owner and by the job itself.</summary>
    public TJob job = job;

    internal override void Sample(Pose pose)
    {
        SampleInput(0, pose);
        job.AdjustRootMotion(pose);
        job.AdjustBones(pose);
    }
}
