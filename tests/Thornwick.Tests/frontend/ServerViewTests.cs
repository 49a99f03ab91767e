/*
 * Checks how a server entry picks its status displays and how long a notification banner stays up.
 * Both tests build their components from bare widgets, call the public entry point and read back
 * which entities are active.
 */
using Thornwick.UI;
using ZuEngine.Testing;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class ServerViewTests : EngineTest
{
    [Fact]
    public void AServerViewShowsEveryDisplayOfItsStatusAndNoOther()
    {
        Entity up = new("Up"), alsoUp = new("Also up"), closed = new("Closed");
        var view = BareWidgets.Part(new ServerSelectionBase
        {
            serverNameText = BareWidgets.Part(new Text()),
            serverStatusDisplays =
            [
                new() { serverStatus = ServerStatus.Available, display = up },
                new() { serverStatus = ServerStatus.Available, display = alsoUp },
                new() { serverStatus = ServerStatus.Maintaining, display = closed },
            ],
        });

        view.Setup(new MasterServerInfo { serverIdentifier = "eu", status = ServerStatus.Available });
        Assert.Equal((true, true, false), (up.isActive, alsoUp.isActive, closed.isActive));
        view.Setup(new MasterServerInfo { serverIdentifier = "us", status = ServerStatus.Maintaining });
        Assert.Equal((false, false, true), (up.isActive, alsoUp.isActive, closed.isActive));
    }

    [Fact]
    public void ANotificationStaysUpForItsTimeCountedFromTheLatest()
    {
        var banner = new Entity("Banner");
        var canvas = BareWidgets.Part(new ServerNotificationCanvas
        {
            content = banner,
            contentText = BareWidgets.Part(new Text()),
        });
        banner.isActive = false;
        RunFrames();

        canvas.OnReceiveServerNotification("Maintenance at noon");
        RunSeconds(5);
        canvas.OnReceiveServerNotification("Maintenance in an hour");
        // This is 14.5 seconds after the first message but 9.5 after the second, and the banner is
        // still up; one second more, at 10.5, it is gone. A timer left running from the first
        // message would have hidden it early.
        RunSeconds(9.5f);
        Assert.Equal((true, "Maintenance in an hour"), (banner.isActive, canvas.contentText.text));
        RunSeconds(1);
        Assert.False(banner.isActive);
    }
}
