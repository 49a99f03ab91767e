/*
 * Taps through the title screen against a master server that refuses the lobby's client, and
 * follows the pages, the status text and the matching flag from the tap to the reset.
 */
using Thornwick.Temp;
using Thornwick.UI.Temp;
using ZuEngine.UI;

namespace Thornwick.Server.Tests;

public sealed class QuickMatchTitleTests : MasterServerFixture
{
    [Fact]
    public void ATapConnectsAndAServerThatRefusesTheLobbyClientIsReportedUntilTheTitleIsReset()
    {
        new Entity("Lobby").Add<DemoLobby>();
        var (tap, matching) = (new Entity("Tap"), new Entity("Matching"));
        var status = new Entity("Status").Add<Text>();
        var title = new Entity("Title").Add(new TitleTemp
        {
            tapToContinuePage = tap,
            quickMatchingPage = matching,
            statusText = status,
            serverPort = server.peer.port,
        });
        RunFrames();
        Assert.Equal((true, false), (tap.isActive, matching.isActive));

        title.OnTapToContinue();
        // No frame runs between the tap and this check, so the tap itself must switch the pages
        // and set the text.
        Assert.Equal(("CONNECTING TO SERVER", false, true), (status.text, tap.isActive, matching.isActive));

        // The master server admits the game's own clients only.
        RunUntil(() => status.text != "CONNECTING TO SERVER");
        Assert.Equal("FAILED TO CONNECT TO SERVER", status.text);
        // A failed connection leaves the matching state on; ResetIfDisconnected is what clears it
        // and brings the tap page back.
        Assert.True(title.isQuickMatching);
        title.ResetIfDisconnected();
        Assert.Equal((true, false, false), (tap.isActive, matching.isActive, title.isQuickMatching));
    }
}
