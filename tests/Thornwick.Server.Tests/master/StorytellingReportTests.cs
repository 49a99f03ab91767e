using System.Net;
using Thornwick.Data;
using Thornwick.Utils;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>The report that ends a storytelling stage, against a server that answers it when the test says.</summary>
public sealed class StorytellingReportTests : EngineTest
{
    const string EndScene = "Home";

    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
    readonly TaskCompletionSource<Action> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    volatile Request? report;

    public StorytellingReportTests()
    {
        var settings = new BasicSettings();
        settings.storytellingSettings.defaultStorytellingEndScene.m_scenePath = EndScene;
        settings.BecomeInstance();
        new ProgressionDatabase().BecomeInstance();
        new GameItemDatabase().BecomeInstance();
        TwkNetworkBehaviour.Initialize();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Whoever took the player out of the story, as the handler of a lost connection does, has sent them where they
    /// belong; an answer that comes after must not carry them off to the end scene.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void AReportAnsweredOnlyOnceTheStoryIsLeftLoadsNoEndScene(bool isLeftFirst)
    {
        LogIn();
        StorytellingManager.LoadScene(new GameStage { id = 7, isStorytellingStage = true, storytellingObject = null! });
        var teller = new Entity("Storytelling").Add<StorytellingManager>();
        RunUntil(() => report != null);

        if (isLeftFirst)
        {
            teller.entity.Destroy();
            RunFrames();
        }

        // The answers come in the order of the requests, so this one's tells that the report's has been handled.
        answer.SetResult(() => report!.Fail());
        bool isAnsweredBehind = false;
        TwkNetworking.Common.commonModule.GetServerLocalTimeOffset((_, _) => isAnsweredBehind = true);
        RunUntil(() => isAnsweredBehind);
        Assert.Equal(!isLeftFirst, log.Contains($"[SceneLoadingManager]==> {EndScene}"));

        // The end scene's load goes on to find no content here, which is no concern of the story's.
        if (isLeftFirst) return;

        AssertErrorLogged("Use LoadFromAssetBundle() first");
        AssertErrorLogged("The scene \"LoadingScene\" is neither built in nor in an open bundle");
    }

    void LogIn()
    {
        server.OnRequest(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 1 }));
        server.OnRequest(
            TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(buffer => buffer.Write(0L)));
        server.OnRequest(
            TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()));
        server.OnRequest(
            TwkMasterServerMsgType.GetInventoryData, request => request.Succeed(new TwkInventoryData()));
        server.OnRequest(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            request => request.Succeed(buffer => buffer.WriteCount(0)));
        server.OnRequest(TwkMasterServerMsgType.CompleteStorytellingStage, request =>
        {
            request.AnswerAfter(answer.Task);
            report = request;
        });
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        RunUntil(() => TwkNetworking.isConnected);
        TwkNetworking.Auth.LoginGuestAccount("token", null);
        RunUntil(() => TwkNetworking.Auth.isLoginFinalized);
    }
}
