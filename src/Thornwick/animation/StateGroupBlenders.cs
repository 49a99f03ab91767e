using ZuAnimation.GroupBlender;

namespace Thornwick;

/// <summary>Blends a hero's per-state settings.</summary>
public sealed class GeneralPlayerStateGroupBlender : GroupBlenderBase<GeneralPlayerState>;

/// <summary>Blends a mob's per-state settings.</summary>
public sealed class MobStateGroupBlender : GroupBlenderBase<MobState>;
