/*
 * Tries the small trial components in a bare room: a network spawner, a disconnect button and a
 * story starter. The constructor registers a dormant cube template in an asset pool, which must
 * exist before a spawner asks for "cube". StartSoloRoom then opens an offline connection with one
 * player in channel 0.
 */
using Temp;
using ZuEngine.Testing;
using ZuGameClient;
using ZuUtility;

namespace Thornwick.Tests;

public sealed class TrialSceneTests : EngineTest
{
    public TrialSceneTests()
    {
        var template = Entity.Dormant("Cube");
        template.Add<NetworkObject>().BeforeSave();
        new Entity("Pool").Add(
            new NetworkAssetPool { networkAssets = [new() { assetID = "cube", template = template }] });
    }

    [Fact]
    public void ASpawnerSpawnsAtItsPoseOnceForEachConnection()
    {
        StartSoloRoom();
        var spawner = new Entity("Spawner").Add(new SpawnNetworkObject { assetID = "cube", persistent = true });
        spawner.transform.position = new Vector3(1, 2, 3);
        RunFrames();
        var cube = Assert.Single(NetworkObject.FindAll());
        Assert.Equal((new Vector3(1, 2, 3), true), (cube.transform.position, cube.isMine));

        // Leaving and rejoining the channel keeps the connection, so the spawner must not add a
        // second cube.
        GameNetworking.LeaveChannel(0);
        GameNetworking.JoinChannel(0);
        Assert.Single(NetworkObject.FindAll());

        // The next room comes with the next scene, which has none of this one's objects.
        GameNetworking.DisconnectFromGameServer();
        cube.entity.DestroyNow();
        StartSoloRoom();
        Assert.NotSame(cube, Assert.Single(NetworkObject.FindAll()));
    }

    [Fact]
    public void TheDisconnectButtonLeavesTheRoomForItsScene()
    {
        StartSoloRoom();
        var button = new Entity("Button").Add(new DisconnectTemp { scene = SceneField.Of("Title") });
        button.Disconnect();
        Assert.False(GameNetworking.isConnected);
        Assert.Contains("Disconnect", log);
        // No scene called Title is offered here, so the error that names it shows that the button
        // did try to load it.
        AssertErrorLogged("Title");
    }

    [Fact]
    public void AStoryTrialEndsAtOnceWhenNoFlowchartHasItsBlock()
    {
        // There is no flowchart at all, so the block counts as ended within the first frame
        // instead of being waited for.
        new Entity("Story").Add(new Temp.StoryBlockTesting { blockToPlayOnStart = "Missing" });
        RunFrames();
        Assert.Contains("Missing ended", log);
    }

    static void StartSoloRoom()
    {
        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
    }
}
