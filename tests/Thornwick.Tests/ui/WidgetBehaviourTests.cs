/*
 * Exercises small widget components one at a time: typing, sizing, tabs, followers, requested
 * content, dialogs, a nickname label and a story blocker. A test builds bare entities, sets the
 * component's references in its initializer so that they are there when it is added, and then
 * changes some state. Components that follow something are checked after frames have run, while
 * dialogs and tabs are checked right after the call. The helpers at the end build the dialogs and
 * labels.
 */
using Thornwick.Data;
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
        // With an interval of 0 the frame is what paces the typing.
        var typing = text.entity.Add(new TextTyping { text = text, typingInterval = 0 });

        text.text = "Before";
        typing.Type("Hey");
        // Type leaves the shown text alone until the next frame, which replaces it with the first
        // letter.
        Assert.Equal("Before", text.text);
        RunFrames();
        Assert.Equal("H", text.text);
        RunFrames();
        Assert.Equal("He", text.text);
        // One letter is left and five frames run, so this also checks that typing stops at the end
        // of the text.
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
        // The padding keeps its default, which adds 10 each way: 120 by 50 becomes 130 by 60. A
        // hidden source has no size to give, so the minimum of 40 by 25 applies.
        var autoSize = target.entity.Add(new AutoSize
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

        // A changed setting resizes at the next pass though the source has kept its size.
        autoSize.minWidth = 500;
        RunFrames();
        // The new minimum of 500 exceeds both earlier widths, 130 and 40. The height keeps its own
        // rule and does not change.
        Assert.Equal(new Vector2(500, height), target.size);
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
        // Init comes before Reset and the click, so that the switcher is set up when they reach
        // it.
        tabs.Init();

        // Reset selects the single tab here, which shows its enableObjects and hides its
        // disableObjects.
        tabs.Reset();
        Assert.True(detail.isActive);
        Assert.False(list.isActive);

        // The back button turns the toggle off, and that reverses both lists: detail goes and list
        // returns.
        back.Click();
        Assert.False(toggle.isOn);
        Assert.False(detail.isActive);
        Assert.True(list.isActive);
    }

    [Fact]
    public void DisablingOneTakesItsCompanionsWithIt()
    {
        var companion = new Entity("Shade");
        // The null entry checks that an empty slot in the list is passed over and the companion
        // after it is still reached.
        var panel = new Entity("Panel").Add(new SyncDisable { objectToSyncDisable = [null, companion] });
        // Disabling the component is enough; the panel's entity stays active.
        panel.enabled = false;
        Assert.False(companion.isActive);
    }

    [Fact]
    public void FollowersTakeTheReferencesVisibilityAndTintedColourOnlyWhenTheyChange()
    {
        var reference = new Entity("Icon", new UIRect()).Add<Image>();
        var (follower, tinted) = (new Entity("Glow", new UIRect()).Add<Image>(), new Entity("Rim", new UIRect()).Add<Image>());
        // White differs from the transparent black set on the reference below, so a colour applied
        // too early would show.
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
        // White tinted by half grey gives 0.5 in each colour channel. GraphicColorFollow writes
        // the result to its target's color, RendererColorFollow to its target's tint.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), follower.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), tinted.tint);
    }

    [Fact]
    public void ARequesterShowsItsContentsWhileEnabledWithoutHidingAnotherRequest()
    {
        var blocker = new Entity("Blocker").Add(new DisplayableContentManager { identifier = "Blocker" });
        // No manager has the identifier "Nothing", and the requester must still reach the one that
        // exists.
        var first = new Entity("First").Add(new DisplayableContentRequester { displayableContentIdentifiers = ["Blocker", "Nothing"] });
        var second = new Entity("Second").Add(new DisplayableContentRequester { displayableContentIdentifiers = ["Blocker"] });
        Assert.True(blocker.isShowing);

        first.enabled = false;
        // Each requester holds a request of its own, so the content stays until the second one is
        // withdrawn too.
        Assert.True(blocker.isShowing);
        second.enabled = false;
        Assert.False(blocker.isShowing);
    }

    [Fact]
    public void A_fade_holds_in_the_frame_of_the_request_and_through_its_delay_and_stops_with_game_time()
    {
        var group = new Entity("Glow", new UIRect()).Add<CanvasGroup>();
        var holder = new Entity("Holder").Add(new DisplayableContentManager
        {
            content = group.entity,
            canvasGroupAlphaController = new() { canvasGroup = group },
        });
        // Puts the fade in its starting state before the first request.
        holder.canvasGroupAlphaController.Reset();
        (float, bool) Seen() => (group.alpha, group.entity.isActive);

        holder.RequestShowing("Draw");
        RunFrames();
        // In the frame of the request the content is already active, but its alpha has not begun
        // to rise.
        Assert.Equal((0f, true), Seen());
        RunSeconds(0.22f);
        // The 0.22 seconds are enough for a whole fade at the default settings, here and on the
        // way back.
        Assert.Equal((1f, true), Seen());
        holder.RequestHiding("Draw");
        RunSeconds(0.22f);
        // The content is deactivated once it has faded out, not merely left transparent.
        Assert.Equal((0f, false), Seen());

        holder.canvasGroupAlphaController.activateAlphaDelay = 0.5f;
        holder.RequestShowing("Draw");
        RunSeconds(0.3f);
        // The delay of 0.5 seconds outlasts the 0.3 that have run, so the content is active and
        // still at alpha 0.
        Assert.Equal((0f, true), Seen());
        holder.RequestHiding("Draw");
        // Nothing has faded in yet, so there is nothing to fade out, and the content goes within
        // this short wait instead of a whole fade.
        RunFrames();
        Assert.Equal((0f, false), Seen());

        // The delay goes back to 0 so that the stopped clock is what holds the alpha through the
        // 30 frames below.
        holder.canvasGroupAlphaController.activateAlphaDelay = 0;
        Clock.timeScale = 0;
        holder.RequestShowing("Draw");
        RunFrames(30);
        Assert.Equal((0f, true), Seen());
    }

    [Fact]
    public void A_titled_dialog_with_one_button_says_ok_and_a_priced_one_marks_a_free_price()
    {
        int confirmed = 0;
        var titled = Framed(new GenericDialog { titleText = TextOn(new Entity("Title", new UIRect())) });
        // Without a request for a no button, that button is hidden and the other reads "Ok"
        // instead of "Yes".
        titled.Show("Notice", "The gate is open.", () => confirmed++);
        Assert.Equal(("Notice", "The gate is open.", "Ok", false),
            (titled.titleText.text, titled.contentText.text, LabelOf(titled.yesButton), titled.noButton!.entity.isActive));
        titled.yesButton.Click();
        // The first click closes the dialog, so a second one must not confirm again.
        titled.yesButton.Click();
        Assert.Equal((1, false), (confirmed, titled.contentParent.isActive));

        var priced = Framed(new CostConfirmDialog_OLD { costText = TextOn(new Entity("Cost", new UIRect())) });
        priced.Show("Buy it?", CurrencyAmount.Zero, null, null, null, includeNoButton: true);
        // A price of zero is written as dashes, and with a no button present the other one reads
        // "Yes".
        Assert.Equal(("------", "Yes", true), (priced.costText.text, LabelOf(priced.yesButton), priced.noButton!.entity.isActive));
    }

    [Fact]
    public void The_room_nickname_shows_once_the_local_player_is_registered_and_at_once_after()
    {
        // Added before there is a player, so this one has to wait and fill its text later.
        var early = new Entity("Early", new UIRect()).Add(new RetrieveLocalPlayerNickname
        {
            nicknameText = TextOn(new Entity("Name", new UIRect())),
        });
        ZuGameClient.GameNetworking.StartOfflineMode();
        ZuGameClient.GameNetworking.RegisterPlayer("Ash");
        RunFrames();
        Assert.Equal("Ash", early.nicknameText.text);

        var late = new Entity("Late", new UIRect()).Add(new RetrieveLocalPlayerNickname
        {
            nicknameText = TextOn(new Entity("Name", new UIRect())),
        });
        // No frame runs after the component is added, so it must read the nickname at once.
        Assert.Equal("Ash", late.nicknameText.text);
    }

    [Fact]
    public void The_story_blocker_covers_the_menu_exactly_while_a_block_plays()
    {
        var writer = new Entity("Writer").Add(new ZuEngine.Story.DialogueWriter
        {
            box = new("Box"),
            speakerText = TextOn(new Entity("Speaker", new UIRect())),
            lineText = TextOn(new Entity("Line", new UIRect())),
        });
        // The flowchart has to exist before ExecuteBlock is called, which finds the block by its
        // name "Tour".
        new Entity("Story").Add(new ZuEngine.Story.Flowchart
        {
            writer = writer,
            blocks = [new() { name = "Tour", commands = [new ZuEngine.Story.Say { line = "This way." }] }],
        });
        var blocker = new Entity("Blocker").Add(new StoryBlocker { block = new Entity("Block") });
        RunFrames();
        Assert.False(blocker.block.isActive);

        Assert.True(StoryBlockRunner.ExecuteBlock("Tour", null, true));
        RunFrames();
        // Nothing advances the line, so the block is still playing here and the cover is up.
        Assert.True(blocker.block.isActive);
        StoryBlockRunner.Stop();
        // The blocker follows the story from frame to frame, so it needs one after Stop before the
        // cover is gone.
        RunFrames();
        Assert.False(blocker.block.isActive);
    }

    /// <summary>
    /// Sets the parts that both kinds of dialog share before the dialog is added to its frame. That
    /// frame is also its contentParent, so a closed dialog leaves its own entity inactive.
    /// </summary>
    static T Framed<T>(T dialog) where T : Dialog<T>
    {
        var frame = new Entity(typeof(T).Name, new UIRect());
        (dialog.contentParent, dialog.contentText) = (frame, TextOn(new Entity("Content", new UIRect())));
        (dialog.yesButton, dialog.noButton) = (ButtonOn("Yes"), ButtonOn("No"));
        frame.Add(dialog);
        return dialog;
    }

    static Button ButtonOn(string name)
    {
        var button = new Entity(name, new UIRect()).Add<Button>();
        // The label sits on a child of the button, where LabelOf looks for it.
        TextOn(new Entity("Label", new UIRect())).transform.SetParent(button.transform);
        return button;
    }

    static Text TextOn(Entity entity) => entity.Add<Text>();

    /// <summary>
    /// Expects a button with a text beneath it, such as ButtonOn makes; without one the read fails.
    /// </summary>
    static string LabelOf(Button button) => button.FindInChildren<Text>()!.text;
}
