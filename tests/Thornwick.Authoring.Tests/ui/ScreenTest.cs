using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

/// <summary>Builds screens with the real kit, and works them through the real hit test.</summary>
public abstract class ScreenTest : EngineTest
{
    protected ScreenTest() => ui = content.Use<Ui>();

    /// <summary>The sizes that the window opens at and the smallest that it keeps, at which a screen must fit.</summary>
    public static TheoryData<int, int> windowSizes => new() { { 1280, 720 }, { 960, 540 } };

    protected ContentSet content { get; } = new();
    protected Ui ui { get; }

    /// <summary>Shows a copy, as the game would, so that only stored fields carry over.</summary>
    protected static Entity ShowCopy(Entity canvas) => Settled(Template.Spawn(Saved(canvas)));

    protected Entity Show(params IEnumerable<Entity> children)
    {
        var canvas = Saved(ui.Canvas("Test", 0, children));
        canvas.MoveTo(Scenes.active!);
        return Settled(canvas);
    }

    /// <summary>Runs the before-save hooks that the content build runs on a screen before writing it.</summary>
    static Entity Saved(Entity canvas)
    {
        foreach (var hook in canvas.FindAllInChildren<IBeforeSave>(includeInactive: true)) hook.BeforeSave();
        return canvas;
    }

    protected static Entity Named(Entity root, string name) =>
        root.FindAllInChildren<Transform>().First(each => each.name == name).entity;

    protected static void Click(Entity target)
    {
        Input.PointAt(target.rect.screenArea.center);
        Tap(Key.MouseLeft);
    }

    protected static void Tap(Key key)
    {
        Input.Tap(key);
        RunFrames(2);
    }

    protected static void Drag(Entity target, Vector2 step, int steps = 1, bool releases = true)
    {
        var start = target.rect.screenArea.center;
        Input.Press(Key.MouseLeft);
        for (int i = 0; i <= steps; i++)
        {
            Input.PointAt(start + step * i);
            RunFrames();
        }

        if (releases) Input.Release(Key.MouseLeft);
        RunFrames();
    }

    static Entity Settled(Entity canvas)
    {
        RunFrames(2);
        return canvas;
    }
}
