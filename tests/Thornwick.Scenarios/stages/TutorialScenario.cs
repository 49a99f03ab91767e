namespace Thornwick.Scenarios;

/// <summary>A newcomer comes out of the introduction, follows each tip of the Gatehouse, and ends up in town.</summary>
public sealed class TutorialScenario : StageScenario
{
    protected override void Play() => PlayGatehouse("Wren");
}
