using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>What lies over the screens of every scene: dialogs, waiting indicators and the tutorial's mask.</summary>
public sealed class SceneOverlays(ContentSet content) : IContentModule
{
    /// <summary>The scene's own canvases keep below this order.</summary>
    public const int Order = 100;

    readonly Ui ui = content.Use<Ui>();

    /// <summary>A root for one scene. Only the introduction asks for a nickname.</summary>
    public Entity Canvas(bool asksNickname = false) => ui.Canvas("Overlays", Order,
        [
            Waiting("ShortWaiting", delay: 0.35f, ui.Scrim(0.35f), ui.Spinner()),
            Waiting("LongWaiting", delay: 0, ui.Scrim(0.8f),
                ui.Column(ui.Spinner(72), ui.Heading("Please Wait", "Un momento")).Gap(16).Centered()),
            Video(),
            Blocker(),
            .. asksNickname ? [NicknameDialog()] : Array.Empty<Entity>(),
            Dialog<Dialog>("YesNoDialog", dialog => [Answers(dialog)]),
            Dialog<CostConfirmDialog>("CostConfirmDialog", dialog =>
                [ui.Well(ui.Heading("").Centered().As(out dialog.costText)), Answers(dialog)]),
            Dialog<Dialog>("ConfirmDialog",
                dialog => [ui.Row(Accept(dialog, "Ok", "Aceptar").OnKeys(Key.Enter, Key.Escape)).Centered()]),
            Focus(),
            ui.Layer("Event Mask").With(new UIEventMask()),
        ])
        .With(new WidgetSounds());

    Entity Hidden(CanvasGroupAlphaController fade, params IEnumerable<Entity> children) =>
        ui.Layer("Content", children).Grouped(out fade.canvasGroup, alpha: 0).Inactive();

    Entity Video() => ui.Screen<LocalVideoOverlay>("Video", video => video.content = ui.Layer("Content",
        ui.Scrim(1),
        ui.Column(
            ui.Box(
                ui.Icon(ui.shapes.glow, 280).Tint(Palette.amber.WithAlpha(0.35f)),
                ui.Spinner(136),
                ui.Icon(ui.icons.lantern, 64).Tint(Palette.amber)).Size(152),
            ui.Title("Wick & Daughters", "Mecha e Hijas"),
            ui.Label("Lamp oil for the longest nights.", "Aceite de lámpara para las noches más largas.")
                .Tint(Theme.mutedText)).Centered()).FadingIn().Inactive());

    Entity Blocker() => ui.Screen<DisplayableContentManager>("Blocker", blocker =>
    {
        blocker.identifier = "Blocker";
        return blocker.content = Hidden(blocker.canvasGroupAlphaController, ui.Scrim());
    });

    /// <summary>It blocks the pointer at once, but a quick answer arrives before anything is seen.</summary>
    Entity Waiting(string identifier, float delay, params IEnumerable<Entity> look)
    {
        var indicator = new CanvasGroupWaitingIndicator { identifier = identifier };
        indicator.canvasGroupAlphaController.activateAlphaDelay = delay;
        return ui.Layer(identifier, Hidden(indicator.canvasGroupAlphaController, look))
            .With(indicator, new WaitingManager { identifier = identifier, indicators = [indicator] });
    }

    Entity Dialog<T>(string identifier, Func<T, Entity[]> body) where T : Dialog, new() =>
        Framed<T>(identifier, dialog =>
        [
            ui.Heading("").Named("Title").Tint(Palette.amber).Centered().As(out dialog.titleText),
            ui.Divider(),
            ui.Label().Named("Message").Centered().AtLeast(0, 56).As(out dialog.contentText),
            .. body(dialog),
        ]);

    // Its heading is authored, because it is shown without one. It has no line for a message either: it always comes
    // with none, and a rejected name is told in a dialog of its own, so the line would only stand empty.
    Entity NicknameDialog() => Framed<StringInputDialog>("NicknameInputDialog", dialog =>
    [
        ui.Heading("What Shall We Call You?", "¿Cómo te llamamos?").Tint(Palette.amber).Centered(),
        ui.Divider(),
        ui.Input("Nickname", "Apodo", maxLength: 16)
            .As(out dialog.inputField)
            .Set(_ => (dialog.inputField.focusesWhenShown, dialog.inputField.startsWithNoBlank) = (true, true)),
        ui.Row(Accept(dialog, "Confirm", "Confirmar")).Centered(),
    ]);

    /// <summary>Each dialog catches the pointer itself, so that one which it covers cannot be answered.</summary>
    Entity Framed<T>(string identifier, Func<T, Entity[]> items) where T : Dialog, new() =>
        ui.Screen<T>(identifier, dialog =>
        {
            dialog.identifier = identifier;
            return Hidden(dialog.dialogAlphaController, ui.Panel(items(dialog)).Width(520).PoppingIn())
                .CatchingPointer();
        });

    // Enter alone says yes to a question: Space is also the jump key, and a yes may pay for a revival.
    Entity Answers(Dialog dialog) => ui.Row(
        ui.Button("No", "No", dialog.Decline).OnKey(Key.Escape).Width(160),
        Accept(dialog, "Yes", "Sí").Set(yes => yes.Get<Button>().isMain = false)).Gap(16).Centered();

    Entity Accept(Dialog dialog, string english, string spanish) =>
        ui.Button(english, spanish, dialog.Confirm, Emphasis.Primary).OnKey(Key.Enter).Width(160);

    /// <summary>Darkens the screen but for a spot with an amber rim.</summary>
    Entity Focus()
    {
        var image = new RawImage { texture = spotlight, color = Color.white.WithAlpha(0), enabled = false };
        // Held long enough to be seen, since a click that the guide blocks shows nothing else.
        return ui.Layer("Focus").With(image,
            new UIFocus { focusImage = image, scaleOffset = -0.6f, maxAlpha = 0.8f, fadeOutDelay = 0.45f });
    }

    Texture spotlight => field ??= PaintSpotlight();

    static Texture PaintSpotlight()
    {
        var texture = Texture.Paint(128, 128, uv =>
        {
            float radius = Vector2.Distance(uv, new(0.5f)) * 2;
            return Color.Lerp(Palette.amber, Theme.deep, Maths.InverseLerp(0.72f, 0.9f, radius))
                .WithAlpha(Maths.InverseLerp(0.6f, 0.72f, radius));
        });
        texture.name = "Spotlight";
        return texture;
    }
}
