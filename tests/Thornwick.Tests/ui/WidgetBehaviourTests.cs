using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

/// <summary>The small components that screens put on their widgets.</summary>
public sealed class WidgetBehaviourTests : EngineTest
{
    [Fact]
    public void TypingAddsOneCharacterAFrameAndAnEmptyTextKeepsWhatIsShown()
    {
        var text = new Entity("Line", new UIRect()).Add<Text>();
        var typing = text.entity.Add(new TextTyping { text = text, typingInterval = 0 });

        typing.Type("Hey");
        RunFrames();
        Assert.Equal("H", text.text);
        RunFrames(5);
        Assert.Equal("Hey", text.text);

        typing.Type("");
        RunFrames(3);
        Assert.Equal("Hey", text.text);
    }

    [Theory]
    [InlineData(true, 130, 60)]
    [InlineData(false, 40, 25)]
    public void AFrameFollowsItsTextWithPaddingAndAHiddenTextCountsAsNone(bool isShown, float width, float height)
    {
        var source = new Entity("Label", new UIRect()).rect;
        source.size = new(120, 50);
        var target = new Entity("Frame", new UIRect()).rect;
        target.size = new(300, 300);
        target.entity.Add(new AutoSize
        {
            source = source,
            target = target,
            autoWidth = true,
            autoHeight = true,
            minWidth = 40,
            minHegiht = 25,
        });

        source.entity.isActive = isShown;
        RunFrames();
        Assert.Equal(new Vector2(width, height), target.size);
    }

    [Fact]
    public void TabsShowTheirGroupsAndABackButtonTurnsItsTabOff()
    {
        var (list, detail) = (new Entity("List"), new Entity("Detail"));
        var toggle = new Entity("Tab", new UIRect()).Add<Toggle>();
        var back = new Entity("Back", new UIRect()).Add<Button>();
        var tabs = new Entity("Tabs").Add(new CommonTabSwitcher
        {
            elements = [new() { toggle = toggle, backButton = back, enableObjects = [detail], disableObjects = [list] }],
        });
        tabs.Init();

        tabs.Reset();
        Assert.True(detail.isActive);
        Assert.False(list.isActive);

        back.Click();
        Assert.False(toggle.isOn);
        Assert.False(detail.isActive);
        Assert.True(list.isActive);
    }

    [Fact]
    public void DisablingOneTakesItsCompanionsWithIt()
    {
        var companion = new Entity("Shade");
        var panel = new Entity("Panel").Add(new SyncDisable { objectToSyncDisable = [null, companion] });
        panel.enabled = false;
        Assert.False(companion.isActive);
    }

    [Fact]
    public void FollowersTakeTheReferencesVisibilityAndTintedColourOnlyWhenTheyChange()
    {
        var reference = new Entity("Icon", new UIRect()).Add<Image>();
        var (follower, tinted) = (new Entity("Glow", new UIRect()).Add<Image>(), new Entity("Rim", new UIRect()).Add<Image>());
        follower.color = Color.white;
        new Entity("Follow").Add(new GraphicColorFollow { referenceGraphic = reference, targetGraphics = [follower] });
        new Entity("Tint").Add(new RendererColorFollow { source = reference, targets = [tinted] });

        // Disabled and transparent black is where a follower starts, so nothing is applied.
        (reference.enabled, reference.color) = (false, new Color(0, 0, 0, 0));
        RunFrames();
        Assert.True(follower.enabled);
        Assert.Equal(Color.white, follower.color);

        (reference.enabled, reference.color, reference.tint) = (true, Color.white, new Color(0.5f, 0.5f, 0.5f, 1));
        RunFrames();
        Assert.True(follower.enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), follower.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), tinted.tint);
    }

    [Fact]
    public void ARequesterShowsItsContentsWhileEnabledWithoutHidingAnotherRequest()
    {
        var blocker = new Entity("Blocker").Add(new DisplayableContentManager { identifier = "Blocker" });
        var first = new Entity("First").Add(new DisplayableContentRequester { displayableContentIdentifiers = ["Blocker", "Nothing"] });
        var second = new Entity("Second").Add(new DisplayableContentRequester { displayableContentIdentifiers = ["Blocker"] });
        Assert.True(blocker.isShowing);

        first.enabled = false;
        Assert.True(blocker.isShowing);
        second.enabled = false;
        Assert.False(blocker.isShowing);
    }
}
