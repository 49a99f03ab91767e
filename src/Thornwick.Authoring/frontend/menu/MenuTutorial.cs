using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>The captain's tour, which shows a newcomer the missions and the way to the first stage.</summary>
public sealed class MenuTutorial : IContentModule
{
    const string Greeting = "TourGreeting", AboutMissions = "TourMissions", Farewell = "TourFarewell";
    const string Arrow = "M12 2l9 10h-5.5v10h-7V12H3z";

    public MenuTutorial(ContentSet content)
    {
        var (ui, box, stages) = (content.Use<Ui>(), content.Use<DialogueBox>(), content.Use<StageCatalog>());
        var missions = content.Use<MissionsScreen>().screen.Get<MissionUI>();
        var tour = content.Define(
            content.Singleton<ProgressionDatabase>(), "A Tour of the Town", "Un paseo por el pueblo",
            new GameTutorial
            {
                requiredProgressionKeywords = [Keywords.TutorialDone],
                excludedProgressionKeywords = [Keywords.MenuTutorialDone],
                progressionKeywordsToObtain = [Keywords.MenuTutorialDone],
            });
        var logic = new GeneralTutorialLogic
        {
            tutorialSteps =
            [
                new PlayStoryBlockStep { storyBlockName = Greeting },
                Click(content.Use<ButtonBar>().ButtonOf(MainMenuPanelType.MissionUI)),

                // The Gatehouse was the day's cleared stage, so its pay is waiting on the daily page. On a day
                // whose missions leave it out, or once it has been paid, both steps pass by.
                new ClaimGameMissionRewardStep
                {
                    gameMission = new() { itemID = (int)content.Use<Missions>().rounds.id },
                    isOptional = true,
                },
                new ClickButtonStep { targetButton = missions.completeOkButton, isOptional = true },
                new ClickToggleStep { targetToggle = missions.generalToggle },
                new PlayStoryBlockStep { storyBlockName = AboutMissions },
                Click(missions.backButton),
                Click(content.Use<HomeScreen>().menu.pveButton),
                new ClickGameChapterButtonStep { gameChapter = new() { itemID = (int)stages.town.id } },
                new ClickGameStageButtonStep { gameStage = new() { itemID = (int)stages.marketSquare.id } },
                new PlayStoryBlockStep { storyBlockName = Farewell },
            ],
        };
        var story = box.Story(
            Block(Greeting, box.Line(box.elder,
                "The gate holds, {PlayerName}, but half the town is still in thorns. Come and see what needs doing.",
                "El portón aguanta, {PlayerName}, pero medio pueblo sigue entre espinas. Ven, que hay faena.")),
            Block(AboutMissions, box.Line(box.elder,
                "The merchants will pay to have their square back. Claim your due here afterwards.",
                "Los mercaderes pagarán por recuperar su plaza. Vuelve aquí después a cobrar lo tuyo.")),
            Block(Farewell, box.Line(box.elder,
                "That is the place. Press Play when you are ready, alone or with friends.",
                "Ese es el sitio. Pulsa Jugar cuando quieras, a solas o con amigos.")));

        // Clear of the button bar.
        story.Get<DialogueWriter>().box.transform.GetChild(0).entity.Anchor(Place.Bottom, 0, 20 + MenuKit.BarHeight);
        var manager = new TutorialManager
        {
            tutorialTriggers = [new() { tutorial = new() { itemID = (int)tour.id }, tutorialLogic = logic }],
        };
        roots = [story,
            ui.Canvas("Tutorial", Order + 1, Pointer(ui), ui.Layer("Tour").With(logic).Inactive()).With(manager)];
    }

    public Entity[] roots { get; }

    static ClickButtonStep Click(Button button) => new() { targetButton = button, waitUntilEnabled = true };

    // Anchored to the bottom, since its height above that edge decides which way it points. The hand's offset is from
    // the edge of what it points at, so that its tip stands just off it.
    internal static Entity Pointer(Ui ui) => ui.Piece<TutorialPointer>(pointer => ui.Box(pointer.content = ui
        .Icon(Sketch.Icon("Pointer", sketch => sketch.Stroke(Arrow, Palette.night, 2.5f).Fill(Arrow, Palette.amber)),
            56)
        .Anchor(Place.Center, 0, -30).Inactive()
        .With(new ScaleTweenEffect
        {
            autoPlay = true,
            disableAfterAutoplay = false,
            loop = true,
            m_Duration = 0.7f,
            targetAnimScale = 0.8f
        }))
        .Anchor(Place.BottomLeft));
}
