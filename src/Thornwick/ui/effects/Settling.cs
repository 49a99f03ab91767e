using ZuUtility;

namespace Thornwick.UI;

/// <summary>One frame of a damped move that snaps to its target once the rest is too small to see.</summary>
static class Settling
{
    public static float Step(float current, float target, float dampTime) =>
        Step(new Vector3(current, 0, 0), new Vector3(target, 0, 0), dampTime).X;

    public static Vector3 Step(Vector3 current, Vector3 target, float dampTime, float snapDistance = 0.01f)
    {
        var next = current + Damper.Damp(target - current, dampTime, Clock.deltaTime);
        return Vector3.Distance(next, target) < snapDistance ? target : next;
    }
}
