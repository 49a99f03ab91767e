using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class StoryBoxTests : ScreenTest
{
    [Fact]
    public void A_line_being_written_keeps_each_letter_where_the_whole_line_puts_it()
    {
        // Long words in a narrow box: a word that is half written fits at the end of a line that the whole word does
        // not, and would jump down once it has grown.
        const string Line = "Overgrown battlements, unbelievably, sprouted thornlings underneath everything overnight.";
        var box = content.Use<DialogueBox>();
        var story = ShowCopy(box.Remarks(DialogueBox.Block("Talk", new Say { line = Line })));
        var writer = story.Get<DialogueWriter>();
        var painter = new CanvasPainter();
        Assert.True(story.Get<Flowchart>().Execute("Talk"));

        List<HashSet<(int, int)>> frames = [];
        for (int i = 0; i < 600 && !writer.isWaitingForInput; i++)
        {
            RunFrames();
            frames.Add(Letters(painter, writer.lineText));
        }

        var whole = Letters(painter, writer.lineText);
        Assert.True(writer.isWaitingForInput && frames.Count > 20, "the line was written out over many frames");
        foreach (var letters in frames) Assert.Subset(whole, letters);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Each_key_that_the_story_box_names_writes_its_next_line(Key key)
    {
        var box = content.Use<DialogueBox>();
        var story = ShowCopy(box.Story(DialogueBox.Block("Talk", new Say { line = "First." }, new Say { line = "Second." })));
        var writer = story.Get<DialogueWriter>();
        Assert.True(story.Get<Flowchart>().Execute("Talk"));
        for (int i = 0; i < 600 && !writer.isWaitingForInput; i++) RunFrames();

        // A key cap reads as the keyboard names the key, in English.
        var captions = writer.continueHint!.FindAllInChildren<Transform>().Where(each => each.name == "Key")
            .Select(each => each.entity.FindInChildren<Text>()!)
            .Select(caption => caption.term == "" ? caption.text : content.terms[caption.term].english);
        Assert.Contains(key.ToString(), captions);
        Tap(key);
        Assert.Equal("Second.", writer.lineText.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_strikes_that_end_a_line_do_not_reach_the_button_that_the_guide_then_points_at(int strikes)
    {
        // As on the captain's tour: the line's end points the guide at a button, in the frame of the key. A slow
        // frame gathers two strikes, both made while the player saw the line.
        var box = content.Use<DialogueBox>();
        var story = ShowCopy(box.Story(DialogueBox.Block("Talk", new Say { line = "Come and see." })));
        var writer = story.Get<DialogueWriter>();
        Show(ui.Button("Missions", null).Anchor(Place.Center, 0, -200).As(out Button missions));
        var mask = ShowCopy(ui.Canvas("Tutorial", DialogueBox.Order + 1, ui.Layer("Mask").With(new UIEventMask())))
            .FindInChildren<UIEventMask>()!;
        int presses = 0;
        missions.onClick.Add(() => presses++);
        Assert.True(story.Get<Flowchart>().Execute("Talk", () => mask.SetTarget(missions.entity)));
        for (int i = 0; i < 600 && !writer.isWaitingForInput; i++) RunFrames();

        for (int i = 0; i < strikes; i++) Input.Tap(Key.Enter);
        RunFrames(10);
        Assert.False(writer.box.isActive, "the line was closed");
        Assert.Equal(0, presses);

        // A press of its own goes to what the guide points at.
        Tap(Key.Enter);
        Assert.Equal(1, presses);
    }

    // The corners that the text painted, to the nearest pixel.
    static HashSet<(int, int)> Letters(CanvasPainter painter, Text text)
    {
        var area = text.rect.screenArea;
        HashSet<(int, int)> corners = [];
        foreach (var corner in painter.PaintAll().corners)
        {
            var at = new Vector2(corner.position.X, corner.position.Y);
            if (at.X >= area.min.X - 2 && at.X <= area.max.X + 2 && at.Y >= area.min.Y - 2 && at.Y <= area.max.Y + 2)
                corners.Add((Maths.RoundToInt(at.X), Maths.RoundToInt(at.Y)));
        }

        return corners;
    }
}
