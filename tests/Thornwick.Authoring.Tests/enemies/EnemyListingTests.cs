/*
 * Checks that two omissions in the enemy content fail with a message that says what to add and
 * where: an enemy that is made but not listed, and a speaker without a throat. Both tests compare
 * the whole message, so rewording it breaks them.
 */
namespace Thornwick.Authoring.Tests;

public sealed class EnemyListingTests
{
    [Fact]
    public void AnEnemyLeftOutOfTheListFailsTheBuildByName()
    {
        var failure = Assert.Throws<ContentException>(() => ContentSet.Author(typeof(Enemies), typeof(Stray)));
        Assert.Equal("Enemies does not list Stray; add it there", failure.Message);
    }

    [Fact]
    public void AVoiceWithoutAThroatFailsTheBuildByName()
    {
        var content = ContentSet.Author(typeof(Voices));
        // The cast gives a speaker with no name of its own, so the message shows the bare number.
        var failure = Assert.Throws<ContentException>(() => content.Use<Voices>().ForMob((Speaker)99));
        Assert.Equal("Voices has no throat for the speaker 99; add one there", failure.Message);
    }

    /// <summary>A copy of the spitter that is made, but that nobody lists.</summary>
    sealed class Stray : IContentModule
    {
        public Stray(ContentSet content)
        {
            var spitter = content.Use<Enemies>().spitter.design;
            // The with expression copies the spitter's design and replaces only the name, graph,
            // brain and animator; the new graph still uses the spitter's model. Adding it to the
            // templates alone leaves Enemies unaware of it.
            content.Use<EnemyTemplates>().Add(spitter with
            {
                english = "Stray",
                graph = new EnemyGraph("Stray", spitter.model),
                brain = new(),
                animator = new GeneralMobAnimator(),
            });
        }
    }
}
