/*
 * Checks which button a key press reaches as main buttons, covers, a focused text line and a
 * guide's mask come into play. Each test places widgets on the shared canvas, counts clicks and
 * sends keys through Press, which runs frames around the tap. Widgets parented later lie over
 * earlier ones, so the order in which a test builds them decides what is covered.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

/// <summary>Enter and Space press the button that what shows is for, and nothing when that is unclear.</summary>
public sealed class MainButtonTests : EngineTest
{
    readonly Entity canvas;

    /// <summary>
    /// The test class is constructed anew for each test case, so no widgets are left over from
    /// another one.
    /// </summary>
    public MainButtonTests() => (canvas = new("Canvas", new UIRect())).Add<Canvas>();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EitherKeyPressesTheOneMainButtonInSightOnce(Key key)
    {
        int presses = 0;
        // The two buttons are 400 apart and 160 wide, so neither covers the other.
        var play = ButtonAt("Play", -200, isMain: true);
        ButtonAt("Prizes", 200, isMain: false).onClick.Add(() => Assert.Fail("not the main button"));
        play.onClick.Add(() => presses++);

        Press(key);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TwoMainButtonsInSightOrOneUnderACoverTakeNoKey()
    {
        int presses = 0;
        ButtonAt("Free Today", -200, isMain: true).onClick.Add(() => presses++);
        var tenBooks = ButtonAt("Ten Books", 200, isMain: true);
        tenBooks.onClick.Add(() => presses++);
        Press(Key.Enter);
        // With two main buttons in reach the key cannot tell which is meant, so neither is
        // pressed.
        Assert.Equal(0, presses);

        // A scrim over both, with a dialog whose main button sits elsewhere.
        var scrim = Rect("Scrim", 0, new(1280, 720)).Add<HitArea>();
        // Parented after the two buttons, the scrim covers both. Confirm is added after the scrim
        // and stays in reach, which leaves one main button for Enter.
        scrim.entity.transform.SetParent(canvas.transform, keepWorldPose: false);
        int confirmed = 0;
        ButtonAt("Confirm", 0, isMain: true).onClick.Add(() => confirmed++);
        Press(Key.Enter);
        Assert.Equal((0, 1), (presses, confirmed));
    }

    [Fact]
    public void SpaceIsABlankWhileALineHasTheKeyboardAndEnterStillPresses()
    {
        int presses = 0;
        var line = Rect("Name", 0, new(300, 40)).Add<TextInput>();
        line.label = line.entity.Add<Text>();
        line.entity.transform.SetParent(canvas.transform, keepWorldPose: false);
        ButtonAt("Ok", 200, isMain: true).onClick.Add(() => presses++);
        line.Focus();
        RunFrames();

        Input.Type("A");
        Press(Key.Space);
        Input.Type(" B");
        RunFrames();
        // The tapped Space neither presses Ok nor adds a character. The blank in the text comes
        // from the typed " B", so "A" and " B" make "A B" and not two blanks.
        Assert.Equal((0, "A B"), (presses, line.text));

        Press(Key.Enter);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void AGuideThatLetsOnlyItsTargetThroughMakesItWhatTheKeysPress()
    {
        var (missions, back) = (ButtonAt("Missions", -200, isMain: false), ButtonAt("Back", 200, isMain: true));
        back.shortcut = Key.Escape;
        // ButtonAt has already added the button, so it is turned off and on to be enabled again
        // with its shortcut set.
        back.enabled = false;
        back.enabled = true;
        var (toMissions, toBack) = (0, 0);
        var tab = Rect("Daily", 0, new(160, 56));
        tab.Add<HitArea>();
        tab.transform.SetParent(canvas.transform, keepWorldPose: false);
        var toggle = tab.Add<Toggle>();
        missions.onClick.Add(() => toMissions++);
        back.onClick.Add(() => toBack++);
        var mask = Rect("Mask", 0, new(1280, 720)).Add<UIEventMask>();
        // The mask is parented after the buttons and the tab, so it lies over them and decides
        // what gets through.
        mask.entity.transform.SetParent(canvas.transform, keepWorldPose: false);

        mask.SetTarget(missions.entity);
        Press(Key.Space);
        Press(Key.Escape);
        // Space presses Missions though it is no main button, because it is the target. Escape is
        // the shortcut of Back, which the mask holds off.
        Assert.Equal((1, 0), (toMissions, toBack));

        mask.SetTarget(back.entity);
        Press(Key.Escape);
        Press(Key.Enter);
        // Both keys now reach Back, Escape as its shortcut and Enter as the press of the target,
        // so its count goes from 0 to 2.
        Assert.Equal((1, 2), (toMissions, toBack));

        // A tab that the guide points at is switched by the keys as a click would, even with a button inside it.
        var inside = Rect("Prize", 40, new(40, 40));
        inside.Add<HitArea>();
        inside.transform.SetParent(tab.transform, keepWorldPose: false);
        inside.Add<Button>();
        mask.SetTarget(tab);
        Press(Key.Space);
        // The press has to go to the tab itself: had the inner button taken it, the toggle would
        // have stayed off.
        Assert.True(toggle.isOn);
    }

    Button ButtonAt(string name, float x, bool isMain)
    {
        var entity = Rect(name, x, new(160, 56));
        entity.Add<HitArea>();
        // Keeping the local pose leaves the button at the anchored position that Rect gave it.
        entity.transform.SetParent(canvas.transform, keepWorldPose: false);
        return entity.Add(new Button { isMain = isMain });
    }

    /// <summary>
    /// Returns the entity without a parent, so the caller chooses when to put it on the canvas and
    /// with that what it covers.
    /// </summary>
    static Entity Rect(string name, float x, Vector2 size)
    {
        var entity = new Entity(name, new UIRect());
        (entity.rect.size, entity.rect.anchoredPosition) = (size, new(x, 0));
        return entity;
    }

    /// <summary>
    /// The frames before the tap let new widgets and a changed mask settle; those after it let the
    /// key be handled before the test reads its counters.
    /// </summary>
    static void Press(Key key)
    {
        RunFrames();
        Input.Tap(key);
        RunFrames();
    }
}
