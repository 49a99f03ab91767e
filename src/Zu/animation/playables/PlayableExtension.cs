using ZuEngine.Poses;

namespace ZuAnimation;

public static class PlayableExtension
{
    /// <summary>Jumps to the time without root motion, by making it the previous time as well.</summary>
    public static void ResetTime(this PoseNode node, float time)
    {
        node.SetTime(time);
        node.SetTime(time);
    }
}
