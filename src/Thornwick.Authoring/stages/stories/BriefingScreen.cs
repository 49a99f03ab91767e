/*
 * Builds the panel on which the briefing is played, and the home screen's shortcut to it. The
 * constructor makes one tree of layers, and the helpers that build its parts also write their
 * widgets into the component fields, so those components are already wired when they are attached
 * to the stage. The stage carries the runner, the scenarios and the receivers of the briefing's
 * messages, and holds the visible content, which starts inactive. Entity names come from Briefing,
 * as its commands find their targets by them.
 */
using AssetBundles;
using Thornwick.Staging;
using Thornwick.UI;
using ZuEngine.Audio;
using ZuEngine.Poses;
using ZuEngine.Story;
using ZuEngine.UI;
using static Thornwick.Authoring.Briefing;

namespace Thornwick.Authoring;

/// <summary>The main menu's story panel, on which the <see cref="Briefing"/> is played, and its log.</summary>
public sealed class BriefingScreen : IContentModule
{
    /// <summary>
    /// One key for three uses: the background's itemNameKey, its postcard and the shortcut's
    /// SetBackground must agree.
    /// </summary>
    const string Backdrop = "Gatehouse";
    const float FigureSize = 400, FigureLift = 130;

    readonly Ui ui;
    /// <summary>
    /// These components exist before the tree because the helpers below fill their fields. The same
    /// instances must then go on the stage; new ones would have empty fields.
    /// </summary>
    readonly DialogueUI view = new() { autoForwardSeconds = 5 };
    readonly SubtitlePanel subtitles = new();
    readonly ChangeDialogueMode modes = new();
    readonly DialogLogController log = new() { useHide = true };
    readonly RenameFunction rename = new();
    readonly InteractableSkip locks = new();

    public BriefingScreen(ContentSet content)
    {
        // Must come first, as each helper below builds with this field.
        ui = content.Use<Ui>();
        var (briefing, cast, stories) =
            (content.Use<Briefing>(), content.Use<StoryCast>(), content.Singleton<StoryDatabase>());
        stories.Add("Gatehouse Backdrop", new StoryBackground
        {
            itemNameKey = Backdrop,
            background = Postcard.Of(Backdrop, content.Use<GatehousePlace>(), 1120, 630),
        });

        (view.subtitlePanel, modes.SubtitleScript) = (subtitles, subtitles);
        // The child starts just where the Wings mark is, at an inset of -FigureSize, so the first
        // move to the wings does not shift her.
        view.content = ui.Layer("Conversation",
            ui.Picture(null).Tint(Color.Hex(0xA8A4C0)).Fill().As(out view.background),
            Figure(Captain, cast.elder, Place.BottomLeft, 120),
            Figure(Child, cast.child, Place.BottomRight, -FigureSize),
            Mark(ChildsMark, 120), Mark(Wings, -FigureSize),
            ui.Layer("BlackScreenDialogue", ui.Solid(Color.black).Fill().Grouped(out _).As(out var black))
                .With(new useBlackScreen { BlackScreen = black }),
            log.DialogSystemHide = ui.Layer("Dialogue View", Subtitles(), Buttons()).Grouped(out _),
            log.dialogLogParent = Log().Inactive(),
            Speaker("BackgroundMusic", AudioManager.MusicBus), Speaker("OtherAudioPlayer", AudioManager.SfxBus),
            ui.Piece<TwkRetrievePlayerNickname>(player => ui.Strong().As(out player.nicknameText))
                .Grouped(out _, alpha: 0).As(out rename.NameText)).Inactive();

        // Always active, as the panel needs the runner and the log at the moment that it opens.
        var settings = ui.Layer("BlackScreenSystem").With(new BlackScreenValue { ScreenAlphaSpeed = 0.05f });
        // Named Stage because Briefing.Send addresses that name by default, so the components that
        // are to answer sit on this entity.
        var stage = ui.Layer(Stage, view.content, settings)
            .With(view, subtitles, modes, log, rename, locks, new StoryManager(), new GetNowActorID())
            .With(new ConversationRunner { database = briefing.database, view = view }, new ScenarioManager())
            .With(briefing.Scenarios());
        // The stage hangs beside the Story panel, under the same parent, so that it does not
        // depend on the panel being open. The panel must therefore already have a parent here; the
        // exclamation mark only quiets the compiler.
        content.Use<MainMenuScene>().AddPanel(MainMenuPanelType.Story, ui.Layer("Story").With(new StoryPanel()))
            .transform.parent!.entity.Holding(stage);

        var chapter = new ChapterShortcut
        {
            chapter = content.Use<StageCatalog>().town,
            difficulty = content.Use<Difficulties>().normal,
        };
        // The steps of the click are added in the order in which they are needed: the chapter, the
        // backdrop, an emptied log, and the panel last.
        content.Use<HomeScreen>().Shortcut(ui.icons.chat, "Briefing", "Informe").With(chapter).Calling(chapter.Choose)
            .OnClick(stories.SetBackground, Backdrop).Calling(log.ResetDialog).Opening(MainMenuPanelType.Story);
    }

    /// <summary>
    /// Only the music bus loops, so the wind goes on while the chapel bell sounds once.
    /// </summary>
    Entity Speaker(string name, string bus) =>
        ui.Layer(name).With(new SoundSource { bus = bus, loops = bus == AudioManager.MusicBus });

    /// <summary>
    /// An empty box with the size, corner and lift of the child's figure, so that a move to it
    /// lands her exactly. An inset of 120 stands inside the right edge; -400 puts the whole width
    /// of 400 beyond it.
    /// </summary>
    Entity Mark(string name, float inset) =>
        ui.Box().Named(name).Size(FigureSize).Anchor(Place.BottomRight, inset, FigureLift);

    /// <summary>
    /// Two entities for each figure: moves shift the outer box while the bounce scales the picture
    /// inside, so neither disturbs the other.
    /// </summary>
    Entity Figure(string name, Sprite picture, Place corner, float inset)
    {
        var figure = ui.Box(ui.Picture(picture).Named(PictureOf(name)).Fill().With(new CharacterShadow()))
            .Named(name).Size(FigureSize).Anchor(corner, inset, FigureLift);
        var rest = new KeyPose();
        // Begins and ends at rest, so the picture keeps its size however often the clip is played.
        var bounce = new ClipBuilder(figure, Bounce, 0.45f)
            .Key(0, rest).Key(0.4f, rest.Scale(PictureOf(name), 1.1f)).Key(1, rest).Build();
        return figure.With(new ClipPlayer { clips = [bounce] });
    }

    Entity Subtitles()
    {
        var hint = ui.ContinueHint();
        modes.OriSubtitleObject = ui.Column(
                ui.Strong().Tint(Palette.amber).As(out subtitles.speakerText),
                ui.Label().FontSize(21).Align(Place.TopLeft).Height(88).As(out subtitles.subtitleText))
            .Named("Dialogue").Gap(4).Pad(28, 14).Width(920).Backed(ui.shapes.panel).Anchor(Place.Bottom, 0, 24);
        // Has to follow the column above, whose out argument creates subtitleText.
        modes.OriSubtitleText = subtitles.subtitleText;
        // The second place for a line's text, without a speaker's name. It starts inactive, as the
        // conversation opens in the original mode.
        modes.BlackScreenSubtitleObject = ui.Label().FontSize(26).Centered().Fill(new Insets(200, 0))
            .As(out modes.BlackScreenSubtitleText).Inactive();
        hint.Anchor(Place.BottomRight, 24, 14);
        return ui.Layer("Next Line", modes.OriSubtitleObject, modes.BlackScreenSubtitleObject, hint)
            .Clickable(view.Continue).Main();
    }

    /// <summary>
    /// The toggle is handed to both the view and the locks, and the locks hold the skip button too.
    /// Escape is bound to that same button, not to a separate handler.
    /// </summary>
    Entity Buttons() => ui.Row(
            ui.Toggle("Auto", "Auto").Named("AutoToggle").As(out view.autoForward).As(out locks.AutoBtn),
            ui.Button("Log", "Registro", view.OpenLog, icon: ui.icons.scroll),
            ui.Button("Skip", "Saltar", view.Skip, icon: ui.icons.skip).OnKey(Key.Escape).As(out locks.SkipBtn))
        .Gap(12).Pad(16, 8).Backed(ui.shapes.panel).Anchor(Place.TopRight, 24, 24);

    Entity Log()
    {
        // The pattern for one line of the log, with an empty icon and text. The rename component
        // keeps a reference to this pattern as well.
        var line = ui.Piece<DialogLogItemUI>(item => ui.Row(
                ui.Icon(null, 56).As(out item.actorIcon), ui.Label().Plain().Grow().As(out item.dialogText))
            .Gap(16).Pad(12, 8).Backed(ui.shapes.card)).As(out rename.Log);
        // The assignment inside the call keeps the new view in the log, and the popup below
        // attaches that same instance.
        var list = ui.List(log.listItemView = new ListItemView(), ui.Column(), line);
        return ui.Popup(ui.Heading("What Was Said", "Lo que se dijo"), log.Close, 760, ui.Scroll(list).Height(420))
            .With(log.listItemView);
    }
}
