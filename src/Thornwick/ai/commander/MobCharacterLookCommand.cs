using ZuEngine.Navigation;

namespace Thornwick;

/// <summary>Asks the brain where to look, given where the mob looks now and where its eyes are.</summary>
public readonly record struct MobCharacterLookCommandRequest(
    NavAgent agent, MobCharacterCommand command, Vector3 lookDirection, Vector3 aimTarget, Vector3 viewPoint);

/// <summary>Where to look and aim, and whether to get there gradually.</summary>
public readonly record struct MobCharacterLookCommandResponse(
    Vector3 targetLookDirection, Vector3 targetAimTarget, bool isSmoothChanging);
