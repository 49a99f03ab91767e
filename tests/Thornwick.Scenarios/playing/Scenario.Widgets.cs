using ZuEngine.UI;

namespace Thornwick.Scenarios;

// Doing what a player does, through the same input and hit test as the mouse.
public abstract partial class Scenario
{
    /// <summary>The labels on show, for a step to look through.</summary>
    protected static IEnumerable<string> shownTexts =>
        Scenes.FindAll<Text>().Where(text => text.isLive).Select(text => text.text);

    protected void WaitForText(string part, int mostFrames = UsualPatience) =>
        WaitUntil(() => shownTexts.Any(text => text.Contains(part)), mostFrames, $"the text \"{part}\"");

    /// <summary>
    /// Waits for a widget that the pointer can reach and that has come to rest. It goes by its label, by its name,
    /// or by the end of its path, as in "Market/Close".
    /// </summary>
    protected Entity WaitForWidget(string nameOrLabel) =>
        WaitForReachable(() => Candidates(nameOrLabel), $"\"{nameOrLabel}\"");

    protected void Click(string nameOrLabel) => ClickAt(CentreOf(WaitForWidget(nameOrLabel)));

    protected void Click(Component widget) =>
        ClickAt(CentreOf(WaitForReachable(() => [widget.entity], widget.entity.path)));

    /// <summary>In pixels from the bottom-left corner.</summary>
    protected void ClickAt(Vector2 point)
    {
        PointAt(point);
        RunFrames();
        Tap(Key.MouseLeft);
    }

    /// <summary>Turns the mouse wheel over the scroll view that holds the widget, until all of it shows.</summary>
    protected void ScrollIntoView(Entity widget)
    {
        var view = widget.FindInParents<ScrollView>()!.rect;
        for (int notches = 0; view.screenArea.Intersect(widget.rect.screenArea) != widget.rect.screenArea; notches++)
        {
            Expect(notches < 40, $"the wheel to bring {widget.path} into view");
            PointAt(CentreOf(view.entity));
            TurnWheel(CentreOf(widget).Y < CentreOf(view.entity).Y ? -1 : 1);
            RunFrames(3);
        }

        RunSeconds(0.2f);
    }

    protected void Hover(string nameOrLabel)
    {
        PointAt(CentreOf(WaitForWidget(nameOrLabel)));
        RunFrames();
    }

    protected void Drag(string from, string onto) => Drag(CentreOf(WaitForWidget(from)), CentreOf(WaitForWidget(onto)));

    protected void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PointAt(from);
        Press(Key.MouseLeft);
        for (int frame = 1; frame <= frames; frame++)
        {
            RunFrames();
            PointAt(Maths.Lerp(from, to, (float)frame / frames));
        }

        RunFrames();
        Release(Key.MouseLeft);
        RunFrames();
    }

    /// <summary>Clicks a text input, and replaces what it holds.</summary>
    protected void Type(string nameOrLabel, string text)
    {
        var field = WaitForWidget(nameOrLabel);
        ClickAt(CentreOf(field));
        Tap(Key.End);
        for (int left = field.FindInChildren<TextInput>()?.text.Length ?? 0; left > 0; left--) Tap(Key.Backspace);
        TypeText(text);
        RunFrames();
    }

    protected void Tap(Key key)
    {
        if (realInput == null) Input.Tap(key);
        else
        {
            // A real key is down for at least a frame.
            Press(key);
            RunFrames();
            Release(key);
        }

        RunFrames(2);
    }

    protected void Hold(Key key, float seconds)
    {
        Press(key);
        RunSeconds(seconds);
        Release(key);
        RunFrames();
    }

    protected static Vector2 CentreOf(Entity widget) => widget.rect.screenArea.center;

    static IEnumerable<Entity> Candidates(string nameOrLabel)
    {
        var labelled = Scenes.FindAll<Text>()
            .Where(label => label.text == nameOrLabel || label.term == nameOrLabel)
            .Select(label => label.FindInParents<Widget>()?.entity ?? Pointer.Receiver<IClickTarget>(label.entity));
        string name = nameOrLabel[(nameOrLabel.LastIndexOf('/') + 1)..];
        var named = Scenes.FindAll<UIRect>().Select(rect => rect.entity)
            .Where(entity => entity.name == name)
            .Where(entity => $"/{entity.path}".EndsWith($"/{nameOrLabel}", StringComparison.Ordinal));
        return labelled.OfType<Entity>().Concat(named);
    }

    /// <summary>Why a click on the widget's centre would not work it; null when it would.</summary>
    static string? Obstacle(Entity widget)
    {
        if (!widget.isActiveInScene) return "it is switched off";
        if (widget.Find<Widget>() is { isUsable: false }) return "it is locked";
        if (!new Rect(default, Engine.host.screenSize).Contains(CentreOf(widget))) return "it is off the screen";
        if (HitTest.Nearest(CentreOf(widget)) is not { } hit) return "the pointer hits nothing there";

        return hit.transform.IsWithin(widget.transform) ? null : $"{hit.path} is in the way";
    }

    Entity WaitForReachable(Func<IEnumerable<Entity>> candidates, string title)
    {
        (Entity? widget, Vector2 centre) previous = default;
        for (int frame = 0; frame < UsualPatience; frame++)
        {
            var widget = candidates().FirstOrDefault(each => Obstacle(each) == null);
            if (widget != null && widget == previous.widget && Vector2.Distance(previous.centre, CentreOf(widget)) < 1)
                return widget;

            previous = (widget, widget == null ? default : CentreOf(widget));
            RunFrames();
        }

        string reason = candidates().FirstOrDefault() is { } first
            ? Obstacle(first) ?? "it never comes to rest"
            : $"there is no such widget. On show: {string.Join(" | ", shownTexts.Where(text => text.Length > 0))}";
        throw new ScenarioFailure($"cannot reach {title}: {reason}");
    }
}
