using ZuSynchronization;

namespace Thornwick;

/// <summary>Sends the pose of a payload's pooled body, which is no child of its network object.</summary>
static class PoseSharing
{
    public static void Share(this TransformSynchronization synchronization, Transform? body) =>
        synchronization.sourceTransform = synchronization.targetTransformPos = synchronization.targetTransformRot = body;
}
