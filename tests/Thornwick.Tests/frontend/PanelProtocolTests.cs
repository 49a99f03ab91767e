/*
 * Checks panel switching in the main menu, the held card that opens the deck, and the tutorial
 * runner, all by stepping engine frames. The constructor builds one manager over six recording
 * panels and runs it until Menu is up; each test then asks for panels and compares the shared call
 * log with an exact expected order. A switch is a negotiation: the current panel must accept the
 * close and the next must report ready before either Close or Open is called. The tutorial tests
 * use the same log, or the current step, to show when the runner moves on.
 */
using Thornwick.UI;
using ZuEngine.Testing;
using ZuEngine.UI;
using static Thornwick.UI.MainMenuPanelType;

namespace Thornwick.Tests;

public sealed class PanelProtocolTests : EngineTest
{
    /// <summary>
    /// Written by every Probe and Step in the order their callbacks arrive, so one list proves the
    /// order across objects. The test framework builds a new instance per test, so it starts empty.
    /// </summary>
    readonly List<string> calls = [];
    readonly Dictionary<MainMenuPanelType, Probe> panels = [];
    readonly MainMenuManager menu = new();

    public PanelProtocolTests()
    {
        // The order matters: one test replaces the Shop panel by its index, 1. Clan is left out on
        // purpose, to have a type with no definition.
        foreach (var type in new[] { Menu, Shop, LobbyRoom, Inventory, Setting, Deck })
        {
            panels[type] = new Entity($"{type}").Add(new Probe(calls));
            menu.panelDefinitions.Add(
                new() { type = type, panel = panels[type], isPopUp = type is Inventory or Setting });
        }

        new Entity("Manager").Add(menu);
        // Lets the manager start and bring up Menu. That first panel logs no Open, which is why
        // the expected logs begin with later events.
        RunFrames();
    }

    [Fact]
    public void NothingChangesUntilBothPanelsAgree()
    {
        Assert.True(menu.IsOpened(Menu));
        // Clan has no definition, so the request is refused outright instead of leaving a switch
        // pending.
        Assert.False(menu.OpenPanel(Clan));
        panels[Menu].hesitates = panels[Shop].hesitates = true;

        Assert.True(menu.OpenPanel(Shop));
        // While Shop's switch waits for an answer, a request for another panel is refused, not
        // queued.
        Assert.False(menu.OpenPanel(LobbyRoom));
        // Kept in a local because the next request overwrites the probe's field; the old responser
        // must then be dead, so its late Accept returns false.
        var declined = panels[Menu].closing;
        Assert.True(declined.Decline());

        menu.OpenPanel(Shop);
        Assert.False(declined.Accept());
        panels[Menu].closing.Accept();
        // Shop can still call the switch off after Menu has agreed. The answer is final, so Ready
        // afterwards returns false and nothing has been closed or opened.
        Assert.True(panels[Shop].preparing.Cancel());
        Assert.False(panels[Shop].preparing.Ready());
        Assert.Empty(calls);

        menu.OpenPanel(Shop);
        panels[Menu].closing.Accept();
        panels[Shop].preparing.Ready();
        Assert.Equal(["close Menu for Shop", "open Shop after Menu"], calls);
    }

    [Fact]
    public void PopUpsReplaceEachOtherAndLeaveThePanelAlone()
    {
        menu.OpenPanel(Inventory);
        // Asking again for the pop-up already showing adds nothing to the log.
        menu.OpenPanel(Inventory);
        menu.OpenPanel(Setting);
        Assert.False(menu.IsOpened(Menu));
        // Setting is the only pop-up left, since it replaced Inventory, so one close succeeds and
        // the next finds nothing. Menu never logs a close or a reopening, although IsOpened denies
        // it while a pop-up is up.
        Assert.True(menu.ClosePopUpPanel());
        Assert.False(menu.ClosePopUpPanel());

        Assert.Equal(
            ["open Inventory after Menu", "close Inventory for Setting", "open Setting after Menu",
                "close Setting for Menu"],
            calls);
    }

    [Fact]
    public void ARedirectedMenuOpensItsStandInEvenFromTheMenuItself()
    {
        menu.SetPanelTypeOverride(Menu, LobbyRoom);
        menu.OpenPanel(LobbyRoom);
        menu.BackToMenu();
        menu.ResetPanelTypeOverride(Menu);
        menu.BackToMenu();

        Assert.Equal(
            [
                "close Menu for LobbyRoom", "open LobbyRoom after LobbyRoom",
                "close LobbyRoom for Menu", "open LobbyRoom after LobbyRoom",
                "close LobbyRoom for Menu", "open Menu after LobbyRoom",
            ],
            calls);
    }

    [Fact]
    public void TheStageListWithoutAChapterDoesNotLockTheMenu()
    {
        var screen = Entity.Dormant("Stages");
        screen.Add<UI.PVEStageSelection>();
        // Index 1 is Shop, so a real stage panel with no chapter set now answers for it. The
        // switch must come to an end with Menu still open; a request left waiting would keep
        // isSwitching true and block later ones.
        menu.panelDefinitions[1].panel = screen.Add<PVEStageSelectionPanel>();

        menu.OpenPanel(Shop);

        Assert.True(menu.IsOpened(Menu) && !menu.isSwitching);
    }

    [Fact]
    public void AHeldCardOpensTheDeckOnceAndMustBeHeldAgainToOpenItAgain()
    {
        var card = new Entity("Card").Add(new InventoryCardItemComponent());
        card.OnPointerDown(new());
        // Long enough to count as a hold. The card is handed no manager, yet the log shows it
        // reaches the one built in the constructor.
        RunSeconds(0.4f);
        Assert.Equal(["close Menu for Deck", "open Deck after Menu"], calls);

        // The deck hides the card before the release can reach it.
        menu.OpenPanel(Menu);
        calls.Clear();
        card.OnPointerDown(new());
        // Two frames are far shorter than a hold, so a Deck opening here would mean that time from
        // the first press had been carried over.
        RunFrames(2);
        Assert.Empty(calls);
    }

    [Fact]
    public void ATutorialRunsOnThroughFinishedStepsAndEndsTheOneItIsDroppedIn()
    {
        Step[] steps =
            [new(calls, "first", isDone: true), new(calls, "broken") { isOptional = true }, new(calls, "last")];
        // The failing step is optional, so its error ends it and the tour goes on. The last step
        // neither completes nor fails, so only StopTutorial can end it.
        steps[1].fails = true;
        var logic = new Entity("Tour").Add(new GeneralTutorialLogic { tutorialSteps = steps });

        logic.StartTutorial(null);
        RunFrames(3);
        logic.StopTutorial();

        Assert.Equal(["start first", "end first", "start broken", "end broken", "start last", "end last"], calls);
    }

    [Fact]
    public void AToggleStepPassesAtOnceWhenOnAndOtherwiseOnlyWhenTheToggleReportsIt()
    {
        var on = new Entity("On", new UIRect()).Add(new Toggle { isOn = true });
        var off = new Entity("Off", new UIRect()).Add(new Toggle());
        TutorialStep[] steps =
        [
            new ClickToggleStep { targetToggle = on }, new ClickToggleStep { targetToggle = off },
            new Step(calls, "last"),
        ];
        var logic = new Entity("Tour").Add(new GeneralTutorialLogic { tutorialSteps = steps });

        logic.StartTutorial(null);
        RunFrames(2);
        Assert.Same(steps[1], logic.currentStep);

        // Set by a screen rather than by the player.
        off.SetSilently(true);
        RunFrames(2);
        Assert.Same(steps[1], logic.currentStep);

        // Put back to off first, so that the assignment below is a real change that the toggle
        // reports.
        off.SetSilently(false);
        off.isOn = true;
        RunFrames(1);
        Assert.Same(steps[2], logic.currentStep);
    }

    /// <summary>
    /// Answers at once unless it hesitates; then the test answers through the stored responser.
    /// Both fields hold only the latest request.
    /// </summary>
    sealed class Probe(List<string> calls) : MainMenuPanel
    {
        public bool hesitates;
        public ClosePanelRequestResponser closing;
        public PrepareOpenPanelRequestResponser preparing;

        public override void HandleCloseRequest(MainMenuPanelType nextPanel, ClosePanelRequestResponser responser)
        {
            closing = responser;
            if (!hesitates) responser.Accept();
        }

        public override void HandlePrepareOpenRequest(
            MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser)
        {
            preparing = responser;
            if (!hesitates) responser.Ready();
        }

        public override void Open(MainMenuPanelType lastPanel) => calls.Add($"open {name} after {lastPanel}");

        public override void Close(MainMenuPanelType nextPanel) => calls.Add($"close {name} for {nextPanel}");
    }

    sealed class Step(List<string> calls, string name, bool isDone = false) : TutorialStep
    {
        public bool fails;

        public override void OnStart() => calls.Add($"start {name}");

        public override void OnEnd() => calls.Add($"end {name}");

        public override bool IsComplete() => isDone;

        public override bool IsError() => fails;
    }
}
