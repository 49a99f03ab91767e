namespace Thornwick.Tests;

public sealed class HeroPartsTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroFindsItsMountingPointsUnderAnyChild(bool isChildActive)
    {
        var hero = new Entity("Hero") { isActive = false };
        var player = hero.Add<Player>();
        hero.Add<GeneralPlayerMotor>();
        hero.Add<PlayerCharacterHealth>();
        hero.Add<PlayerCharacterAttributeProvider>();
        hero.Add<CharacterStatusManager>();
        hero.Add<GeneralPlayerAnimator>();
        hero.Add<PlayerCharacterAbilityManager>();
        var figure = new Entity("Figure") { isActive = isChildActive };
        var manager = figure.Add<MountingPointManager>();
        figure.transform.SetParent(hero.transform);

        player.OnAwake();

        Assert.Same(manager, player.mountingPointManager);
    }
}
