using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Ui
{
    /// <summary>The entity is named by the English. The method must be a public one of a component.</summary>
    public Entity Button(
        string english, string? spanish, Action? click = null, Emphasis emphasis = default, Sprite? icon = null)
    {
        var row = Row().Named(NameFor(english, "Button")).Align(Place.Center).Pad(20, 0)
            .AtLeast(120, Theme.ControlHeight);
        if (icon != null) row.Holding(Icon(icon, 22).Tint(InkOn(emphasis)));
        return Faced(row.Holding(Strong(english, spanish).Tint(InkOn(emphasis)).OneLine().Centered()), click, emphasis);
    }

    public Entity IconButton(string name, Sprite icon, Action? click = null, Emphasis emphasis = default) =>
        Faced(Pile(Icon(icon).Tint(InkOn(emphasis))).Named(name).Size(Theme.ControlHeight), click, emphasis);

    /// <summary>A check box with its text.</summary>
    public Entity Toggle(string english, string? spanish, Action<bool>? changed = null, bool isOn = false)
    {
        var mark = Pile(Icon(icons.check, 20).Tint(Palette.night)).Backed(shapes.face, Palette.amber).Named("On");
        var box = Pile(mark).Backed(shapes.well).Size(28);
        var toggle = new Toggle { shownWhenOn = mark.Inactive(), face = box.Get<Image>(), isOn = isOn };
        if (changed != null) toggle.onChanged.Bind(changed);
        return Row(box, Label(english, spanish).OneLine())
            .Named(NameFor(english, "Toggle")).Gap(12).AtLeast(0, 36).With(new HitArea(), toggle);
    }

    /// <summary>A toggle that looks like a button and turns amber when it is on; see <see cref="Tabs"/>.</summary>
    public Entity Tab(string english, string? spanish, Action<bool>? changed = null)
    {
        var lit = Picture(shapes.outline).Tint(Palette.amber).Named("On").Fill().Inactive()
            .Holding(Picture(shapes.rounded).Tint(Palette.amber.WithAlpha(0.2f)).Fill(1));
        var tab = Row(lit, Strong(english, spanish).OneLine().Centered()).Named(NameFor(english, "Tab"))
            .Align(Place.Center).Pad(16, 0).AtLeast(88, 40).Backed(shapes.card).CatchingPointer();
        var toggle = new Toggle { shownWhenOn = lit, face = tab.Get<Image>() };
        if (changed != null) toggle.onChanged.Bind(changed);
        return tab.With(toggle);
    }

    /// <summary>A row of toggles of which one is on, at first the first.</summary>
    public Entity Tabs(params IEnumerable<Entity> tabs) => Row(tabs).Named("Tabs").Exclusive();

    public Entity Slider(Action<float>? changed = null, float value = 0.5f, float min = 0, float max = 1)
    {
        var knob = Icon(shapes.disc, 22).Named("Knob").Tint(Theme.text).Anchor(Place.Center);
        var track = Bar(Palette.amber, 8).As(out Slider bar).Named("Track");
        var slider = new Slider { fill = bar.fill, handle = knob.rect, face = knob.Get<Image>(), min = min, max = max };
        bar.DestroyNow();
        slider.SetSilently(value);
        if (changed != null) slider.onChanged.Bind(changed);
        return Pile(track.Holding(knob)).Named("Slider").Pad(11, 0).AtLeast(180, 32).With(new HitArea(), slider);
    }

    /// <summary>A progress bar. Drive it through its <c>Slider</c>, or through the image named "Fill".</summary>
    public Entity Bar(Color color, float height = 12, float value = 1)
    {
        var fill = Picture(shapes.pill).Named("Fill").Tint(color).Fill();
        var slider = new Slider { fill = fill.Get<Image>() };
        slider.SetSilently(value);
        return Picture(shapes.pill).Named("Bar").Tint(Theme.deep.WithAlpha(0.8f)).Height(height).With(slider)
            .Holding(fill);
    }

    /// <summary>A line to type in; the text is the hint that it shows while empty.</summary>
    public Entity Input(string english, string? spanish, int maxLength = 0)
    {
        var caret = Solid(Palette.amber).Named("Caret").Size(2, 22).Anchor(Place.Left).Inactive();
        var typed = Label().Named("Typed").Plain().OneLine().Fill().Holding(caret).As(out Text label);
        var hint = Label(english, spanish).Named("Hint").Tint(Theme.mutedText.WithAlpha(0.7f)).OneLine().Fill();
        label.smallestSize = 0;
        return Box(Layer("Line", typed, hint).Fill(new Insets(14, 2)).Clipped())
            .Named("Input").Backed(shapes.well).CatchingPointer().Height(Theme.ControlHeight).AtLeast(240, 0)
            .With(new TextInput { label = label, placeholder = hint, caret = caret.rect, maxLength = maxLength });
    }

    /// <summary>The round on-screen face of a named button such as "Jump", with the cap of its key.</summary>
    public Entity Control(string control, Sprite icon, float size = 56)
    {
        var button = new ControlButton { control = control };
        var look = new ButtonAnimator { buttons = [button], pressedColor = Palette.amber };
        var ring = Picture(shapes.ring).Tint(Theme.text.WithAlpha(0.5f)).Fill();
        var key = KeyCap(Controls.KeyCaption(control)).Anchor(Place.Bottom, 0, -16);
        return Box(ring, Icon(icon, size / 2).Tint(Theme.text), key).Named(control).Size(size)
            .Backed(shapes.disc, Theme.deep.WithAlpha(0.6f)).CatchingPointer().With(button, new CanvasGroup(), look);
    }

    static Color InkOn(Emphasis emphasis) => emphasis == Emphasis.Primary ? Palette.night : Theme.text;

    Entity Faced(Entity entity, Action? click, Emphasis emphasis)
    {
        var color = emphasis switch
        {
            Emphasis.Primary => Palette.amber,
            Emphasis.Danger => Palette.thorn,
            Emphasis.Quiet => Theme.control.WithAlpha(0.2f),
            _ => Theme.control,
        };
        entity.Backed(shapes.face, color).Clickable(click).As(out Button button);

        // What a dialog is for is what it shows in amber, so Enter and Space press the same button that the eye finds.
        button.isMain = emphasis == Emphasis.Primary;
        if (emphasis == Emphasis.Quiet) button.hoverTint = button.pressTint = new(1, 1, 1, 4);
        return entity;
    }
}
