/*
 * Loads a JSON list into TwkMasterServerList, asks for the preferred server, and compares the
 * entry given to the callback with the one kept in preferredMasterServerInfo and the identifier
 * stored in Preferences. The list has to be loaded before the question is asked. The answer may
 * come in a later frame, so the tests run frames until the callback has raised a flag.
 */
namespace Thornwick.Tests;

/// <summary>The choice of the master server to connect to, by memory or else by ping.</summary>
public sealed class MasterServerListTests : EngineTest
{
    const string Key = "PreferredServerIdentifier";

    // Loopback answers a ping at once, so only the candidates' order and flags decide.
    const string List = """
        {"masterServerInfos": [
            {"serverIdentifier": "hidden", "address": "127.0.0.1", "status": 3},
            {"serverIdentifier": "dev", "address": "127.0.0.1", "forDevelopment": true},
            {"serverIdentifier": "busy", "address": "nowhere.invalid", "pingAddress": "127.0.0.1", "status": 1},
            {"serverIdentifier": "plain", "address": "127.0.0.1", "port": 7000}
        ]}
        """;

    /// <summary>
    /// Without a usable memory, the hidden entry (status 3) and the development entry are passed
    /// over and "busy" comes first. Its address cannot be resolved, so it is reachable for the ping
    /// through pingAddress alone.
    /// </summary>
    [Theory]
    [InlineData("", "busy")]
    [InlineData("hidden", "hidden")]
    [InlineData("dev", "dev")]
    [InlineData("gone", "busy")]
    public void TheRememberedServerWinsWhateverItsStatusElseTheFirstOfTheNearestCandidates(
        string remembered, string chosen)
    {
        Preferences.SetString(Key, remembered);
        TwkMasterServerList.LoadMasterServerListContent(List);

        // The flag is separate from the answer because null is a valid answer too.
        MasterServerInfo? answer = null;
        bool answered = false;
        TwkMasterServerList.GetPreferredMaseterServer(server => (answer, answered) = (server, true));
        RunUntil(() => answered);

        Assert.Equal(chosen, answer?.serverIdentifier);
        Assert.Same(answer, TwkMasterServerList.preferredMasterServerInfo);
        Assert.Equal(chosen, Preferences.GetString(Key));
    }

    [Fact]
    public void WithoutAnyUsableServerNothingIsChosenOrStored()
    {
        // Starts as an object, so the null below can come only from the callback, which with no
        // list loaded runs before the call returns.
        MasterServerInfo? atOnce = new();
        TwkMasterServerList.GetPreferredMaseterServer(server => atOnce = server);
        Assert.Null(atOnce);
        Assert.Empty(TwkMasterServerList.masterServerInfos);

        TwkMasterServerList.LoadMasterServerListContent("""
            {"masterServerInfos": [{"serverIdentifier": "hidden", "address": "127.0.0.1", "status": 3}]}
            """);
        bool answered = false;
        TwkMasterServerList.GetPreferredMaseterServer(server =>
        {
            Assert.Null(server);
            answered = true;
        });
        RunUntil(() => answered);
        TwkMasterServerList.SetPreferredMasterServer(null);

        Assert.Null(TwkMasterServerList.preferredMasterServerInfo);
        Assert.Equal("", Preferences.GetString(Key));
    }
}
