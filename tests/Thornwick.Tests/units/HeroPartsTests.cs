/*
 * Checks how a hero finds its mounting points and how the static registries follow heroes being
 * enabled and disabled.
 */
namespace Thornwick.Tests;

public sealed class HeroPartsTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroFindsItsMountingPointsUnderAnyChild(bool isChildActive)
    {
        // The hero stays inactive while it is assembled, and the test calls OnAwake itself once
        // all parts are there. The search must reach inactive children too.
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

    [Fact]
    public void TheRegistriesHoldTheEnabledHeroesInTheOrderTheyWereEnabled()
    {
        // ToArray creates the heroes once; a lazy sequence would create new ones at each
        // enumeration.
        var heroes = Enumerable.Range(0, 3).Select(i => new Entity($"Hero {i}").Add<Player>()).ToArray();

        heroes[1].entity.isActive = false;
        Assert.Equal([heroes[0], heroes[2]], Player.all);
        Assert.Equal<Unit>([heroes[0], heroes[2]], Unit.all);

        // Enabling again appends at the end instead of restoring the old place.
        heroes[1].entity.isActive = true;
        Assert.Equal([heroes[0], heroes[2], heroes[1]], Player.all);
        Assert.Equal<Unit>([heroes[0], heroes[2], heroes[1]], Unit.all);
    }
}
