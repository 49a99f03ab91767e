/*
 * Checks how story text reaches the screen and when its callbacks run, through flowchart blocks, a
 * sequence of commands and a conversation. The flowchart tests share one small story built by
 * NewFlowchart, start a block by name and read the result from its writer. Frames are run by hand,
 * so an assertion with no frame before it also shows that the effect was immediate.
 */
using ZuEngine.Story;
using ZuEngine.UI;

namespace ZuEngine.Tests;

public sealed class StoryTests : EngineTest
{
    [Fact]
    public void ABlockWaitsForEachLineAndCompletesOnce()
    {
        var story = NewFlowchart();
        int completions = 0;
        story.SetVariable("PlayerName", "Wren");
        // An unknown name is refused and its callback is not kept, or the final count would be
        // off. The same block is refused below while it is still running.
        Assert.False(story.Execute("Nothing", () => completions++));
        Assert.True(story.Execute("Greeting", () => completions++));
        Assert.False(story.Execute("Greeting"));

        RunSeconds(3);
        Assert.Equal(("Hello, Wren", true), (story.writer.lineText.text, story.writer.isWaitingForInput));

        // The first prompt leaves the line, the second completes the next, and the third leaves that.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, completions);
            story.writer.NextLine();
            RunFrames();
        }

        Assert.Equal((1, false, false), (completions, story.isExecuting, story.writer.box.isActive));
    }

    [Fact]
    public void AnInterruptedBlockFallsSilentAndAStoppedOneNeverCompletes()
    {
        var story = NewFlowchart();
        List<string> completed = [];
        story.Execute("Greeting", () => completed.Add("Greeting"));
        RunFrames(2);
        // Greeting has had no prompt, so its callback can only come from being interrupted here.
        // StopAll, by contrast, drops the callback of Alarm, which leaves one name in the list.
        story.Execute("Alarm", () => completed.Add("Alarm"));
        RunSeconds(2);
        Assert.Equal("Briars!", story.writer.lineText.text);

        story.StopAll();
        RunFrames(2);
        Assert.Equal(["Greeting"], completed);
        Assert.False(story.isExecuting || story.writer.box.isActive);
    }

    [Fact]
    public void AChangeOfLanguageRewritesTheLineOnShow()
    {
        Localization.AddSource(new()
        {
            languages = ["English", "Spanish"],
            entries = [new() { term = "Briars!", texts = ["Briars!", "¡Zarzas!"] }, new() { term = "Ivo", texts = ["Ivo", "Ivo el guarda"] }],
        });
        var story = NewFlowchart();
        var language = story.entity.Add<StoryLanguage>();
        // The shared Alarm line has no speaker, so it is replaced by one whose name and text both
        // have a translation.
        story.blocks[1].commands[0] = new Say { speaker = "Ivo", line = "Briars!" };

        story.Execute("Alarm");
        RunSeconds(1);
        // No frame runs before the assertion, so the change itself must rewrite both texts and
        // leave the line waiting for input, not start it again.
        language.language = "Spanish";
        Assert.Equal(("Ivo el guarda", "¡Zarzas!", true), (story.writer.speakerText.text, story.writer.lineText.text, story.writer.isWaitingForInput));
    }

    [Fact]
    public void TheSequencerRunsWhatItCanAndOnTime()
    {
        var ghost = new Entity("Ghost") { isActive = false }.Add<Mailbox>();
        new Entity("Door").transform.position = new(4, 0, 0);

        // Commands without a time run within Play, in order, and the unknown Vanish logs an error
        // without holding up those after it. The move starts at 0.5 seconds, so after 1 second it
        // has covered 0.5 * 4 = 2 units, and by 2 seconds it has reached the door.
        Sequencer.Play("SetActive(Ghost, true); Vanish(Ghost); MoveTo(Door, Ghost, 4)@0.5; SendMessage(Post, boo, Ghost);");
        Assert.Equal((true, "boo"), (ghost.isLive, ghost.letter));
        AssertErrorLogged("Vanish(Ghost)");

        RunSeconds(1);
        AssertNear(new(2, 0, 0), ghost.transform.position, 0.15f);
        RunSeconds(1);
        AssertNear(new(4, 0, 0), ghost.transform.position);
    }

    [Fact]
    public void AConversationShowsItsLinesInOrderAndThenEnds()
    {
        var stranger = new ConversationActor { id = 7, name = "???" };
        var panel = new Entity("Panel").Add(new SubtitlePanel { speakerText = NewText(), subtitleText = NewText() });
        var runner = new Entity("Runner").Add(new ConversationRunner
        {
            view = new Entity("View").Add(new ConversationView { content = panel.entity, subtitlePanel = panel }),
            database = new()
            {
                actors = [stranger],
                conversations =
                    [new() { title = "Night", entries = [new() { actorID = 7, term = "Psst" }, new() { actorID = 7, term = "[var=Actor]!" }] }],
            },
            playerName = "Wren",
        });
        List<string> heard = [];

        runner.Begin("Night");
        // Subscribing after Begin still catches the first line, because that line is shown only
        // once a frame runs.
        panel.shown += _ => heard.Add($"{panel.speakerText.text}: {panel.subtitleText.text}");
        runner.ended += () => heard.Add("end");
        RunFrames();
        // The name is looked up for each line as it is shown, so the second has the new name
        // though the first had the old one.
        stranger.fields[ConversationActor.DisplayNameField] = "Moth";
        for (int i = 0; i < 3; i++) runner.view.Continue();

        Assert.Equal(["???: Psst", "Moth: Wren!", "end"], heard);
    }

    static Text NewText() => Entity.Dormant("Text", new UIRect()).Add<Text>();

    /// <summary>
    /// Callers rely on this layout: Alarm is reached as blocks[1], and the two lines of Greeting
    /// account for the three prompts that finish it.
    /// </summary>
    static Flowchart NewFlowchart() => new Entity("Story").Add(new Flowchart
    {
        writer = new Entity("Writer").Add(new DialogueWriter { box = new("Box"), speakerText = NewText(), lineText = NewText() }),
        blocks =
        [
            new() { name = "Greeting", commands = [new Say { line = "Hello, {PlayerName}" }, new Say { line = "Mind the thorns" }] },
            new() { name = "Alarm", commands = [new Say { line = "Briars!" }] },
        ],
    });

    sealed class Mailbox : Behaviour
    {
        public string letter = "";

        /// <summary>
        /// Called by name from the text of a sequence, so a new name must be given there too.
        /// </summary>
        public void Post(string text) => letter = text;
    }
}
