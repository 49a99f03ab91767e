using ZuFsm;

namespace ZuAnimation;

/// <summary>A state whose content is a <see cref="ZuAnimatorStateContent"/>.</summary>
public class ZuAnimatorState : ZuFsmState;
