using ZuEngine.Poses;
using ZuFsm;

namespace ZuAnimation;

/// <summary>A layer of an animator graph. Layer 0 ignores its weight, mask and blending.</summary>
public class ZuAnimatorLayer : ZuFsmLayer
{
    public float weight;
    public BoneMask? avatarMask;
    public LayerBlending blending;

    /// <summary>The lengths of this synced layer's contents count towards the lengths of the states.</summary>
    public bool timing;
}
