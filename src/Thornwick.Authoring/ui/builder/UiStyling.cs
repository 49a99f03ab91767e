using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>
/// Says how a piece of a screen looks and responds. What concerns text finds the first text in the piece.
/// </summary>
public static class UiStyling
{
    extension(Entity entity)
    {
        public Entity Tint(Color color) => entity.Set(e => e.Get<Graphic>().color = color);

        /// <summary>Gives a container a background, in place of any that it has.</summary>
        public Entity Backed(Sprite sprite, Color? color = null)
        {
            entity.FindOrAdd<Image>().sprite = sprite;
            return entity.Tint(color ?? Color.white);
        }

        /// <summary>Exchanges its image for one of a derived kind, keeping the look.</summary>
        public Entity ImageAs<T>(out T image) where T : Image, new()
        {
            var plain = entity.Get<Image>();
            image = new() { sprite = plain.sprite, color = plain.color, isSolid = plain.isSolid };
            (image.keepsAspect, image.catchesPointer) = (plain.keepsAspect, plain.catchesPointer);
            if (entity.Find<Widget>() is { } widget && widget.face == plain) widget.face = image;
            plain.DestroyNow();
            return entity.With(image);
        }

        public Entity Clipped() => entity.With(new Mask());

        public Entity Grouped(out CanvasGroup group, float alpha = 1) =>
            entity.With(new CanvasGroup { alpha = alpha }, out group);

        /// <summary>Springs up to its size whenever it is shown.</summary>
        public Entity PoppingIn() => entity.With(new ScaleTweenEffect
        {
            autoPlay = true,
            disableAfterAutoplay = false,
            targetAnimScale = 0.92f,
            m_Easing = Easing.OutBack,
        });

        /// <summary>Fades in whenever it is shown. Only an anchored piece may also slide in from an offset.</summary>
        public Entity FadingIn(float delay = 0, Vector2 from = default) => entity.With(new FadeInAnimation
        {
            canvasGroup = entity.FindOrAdd<CanvasGroup>(),
            useAlphaFadeIn = true,
            usePositionFadeIn = from != default,
            initialPositionOffset = from,
            fadeInDelay = delay,
            fadeInDampTime = 0.4f,
        });

        public Entity FontSize(float size) =>
            entity.Restyle(text => (text.fontSize, text.smallestSize) = (size, size * 0.7f));

        /// <summary>Shrinks rather than wraps.</summary>
        public Entity OneLine() => entity.Restyle(text => text.wraps = false);

        /// <summary>Ignores tags: for nicknames and whatever else players write.</summary>
        public Entity Plain() => entity.Restyle(text => text.isRich = false);

        /// <summary>For text that lies straight over the game's picture.</summary>
        public Entity Outlined() => entity.Restyle(text => text.outline = Theme.deep.WithAlpha(0.8f));

        public Entity Shadowed() => entity.Restyle(text => text.shadow = Theme.deep.WithAlpha(0.8f));

        /// <summary>Stops the pointer from reaching what lies behind it.</summary>
        public Entity CatchingPointer()
        {
            (entity.Find<Graphic>() ?? entity.Add<HitArea>()).catchesPointer = true;
            return entity;
        }

        /// <summary>Turns anything, such as a card, into a button.</summary>
        public Entity Clickable(Action? click = null)
        {
            var button = new Button { face = entity.CatchingPointer().Get<Graphic>() };
            if (click != null) button.onClick.Bind(click);
            return entity.With(button);
        }

        /// <summary>Turns anything into a toggle. The mark, if any, shows while it is on.</summary>
        public Entity Selectable(Entity? mark = null) => entity.With(
            new Toggle { face = entity.CatchingPointer().Get<Graphic>(), shownWhenOn = mark?.Inactive() });

        public Entity OnClick<T>(Action<T> method, T argument) where T : notnull =>
            entity.Set(e => e.Get<Button>().onClick.Bind(method, argument));

        /// <summary>Makes it what Enter and Space press, as the amber button of a dialog is.</summary>
        public Entity Main() => entity.Set(e => e.Get<Button>().isMain = true);

        public Entity OnKey(Key key) => entity.Set(e => e.Get<Button>().shortcut = key);

        /// <summary>For the one way out of a pop-up: Enter and Escape both press it.</summary>
        public Entity OnKeys(Key key, Key other) => entity.Set(e =>
        {
            var button = e.Get<Button>();
            (button.shortcut, button.otherShortcut) = (key, other);
        });

        public Entity Locked() => entity.Set(e => e.Get<Widget>().interactable = false);

        /// <summary>
        /// Groups the toggles that it holds so far, and switches the first on without telling anybody.
        /// </summary>
        public Entity Exclusive()
        {
            var group = entity.Add<ToggleGroup>();
            var toggles = entity.FindAllInChildren<Toggle>(includeInactive: true);
            foreach (var toggle in toggles) toggle.group = group;
            toggles.FirstOrDefault()?.SetSilently(true);
            return entity;
        }

        Entity Restyle(Action<Text> change)
        {
            entity.As(out Text text);
            change(text);
            return entity;
        }
    }
}
