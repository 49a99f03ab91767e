namespace Thornwick.Scenarios;

/// <summary>Heroes and enemies move, fight, die and come back.</summary>
public sealed partial class UnitsScenario : ArenaScenario
{
    protected override void Play()
    {
        PlayHeroMovement();
        PlayHeroFighting();
    }
}
