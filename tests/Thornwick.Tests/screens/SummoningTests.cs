/*
 * Checks that a draw is still answered when its summoning scene cannot be loaded: the callback
 * gets false, the player stops processing and an error is logged.
 */
using AssetBundles;
using Thornwick.UI;
using ZuUtility;

namespace Thornwick.Tests;

public sealed class SummoningTests : EngineTest
{
    [Fact]
    public void ADrawWhoseSummoningSceneCannotLoadIsAnsweredSoThatItsPrizesCanStillBeShown()
    {
        new AssetBundleSceneManager().BecomeInstance();
        var player = new Entity("Summoning").Add(new GachaPlayer { gachaScene = SceneField.Of("Scenes/Nowhere") });
        player.entity.MoveTo(Scenes.active!);
        // Starts as null so that an answer of false differs from no answer.
        bool? played = null;

        player.PlayGachaScene(new([]), isPlayed => played = isPlayed);
        RunFrames(3);

        Assert.Equal((false, false), (played, player.isProcessingPlayCommand));
        AssertErrorLogged("neither built in nor in an open bundle");
    }
}
