using ZuSynchronization;

namespace Thornwick;

/// <summary>Sends the pose of a payload's pooled body, which is no child of its network object.</summary>
static class PoseSharing
{
    public static void Share(this TransformSynchronization pose, Transform body) =>
        pose.sourceTransform = pose.targetTransformPos = pose.targetTransformRot = body;
}
