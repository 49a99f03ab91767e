/*
 * Compares what each tutorial step points at with a button that the scenario reads from the same
 * screen's list. Play opens a screen, takes the expected entry from its grid, tree or board, and
 * hands it with the step to Drill, which runs a one-step tutorial, checks the pointer and clicks.
 * The steps share one running game and start from the screen the previous one left, so their order
 * matters. Where nothing is left to point at, the step's GetTargetButton is called directly and
 * must return null.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// The menu tutorial's steps that find their control on a list: each points at the right one on the real screen and
/// passes when that is clicked. A step that finds none fails the tutorial, with an error that fails the scenario.
/// </summary>
public sealed class TutorialStepsScenario : ItemScreensScenario
{
    protected override void Play()
    {
        Step("A Warden arrives with plenty", ArriveWithPlenty);
        Step("The first piece of gear that is not worn", () =>
        {
            OpenEditor();
            var grid = Open<InventoryItemGrid>("Gear/Grid/Head");
            Drill(new SelectFirstItemToEquipStep(), grid.GetElementInfos()[0].component.button);
        });
        Step("The first card that is not in a slot", () =>
        {
            Click("Back");
            Click("Cards");
            var grid = Open<SkillItemGrid>("Slot1");
            var first = grid.GetElementInfos()[0];
            // An equipped first card must give no target at all: the step may not pass over it to
            // a later entry.
            if (first.element.IsEquipped()) Expect(new SelectFirstSkillToEquipStep().GetTargetButton() == null);
            else Drill(new SelectFirstSkillToEquipStep(), first.component.button);
        });
        Step("The first card and the first weapon that can be upgraded", () =>
        {
            GoHome();
            var workshop = Open<UpgradeUI>("Upgrade");
            Click(workshop.upgradeCardButton);
            // The list is read before Drill begins, and FirstAffordable does not wait: on a grid
            // still empty, First would throw.
            Settle();
            Drill(new SelectFirstSkillToUpgradeStep(), FirstAffordable(workshop.cardGrid));

            Click("Back");
            Click(workshop.equipmentButton);
            Settle();
            Drill(new SelectFirstItemToUpgradeStep(), FirstAffordable(workshop.equipmentGrid, isWeapon: true));
        });
        Step("The first node of the tree", () =>
        {
            Click("Back");
            Click(UpgradeUI.instance!.characterButton);
            var tree = WaitFor<CharacterUpgradeGraphManager>();
            Settle();
            Drill(new SelectFirstCharacterUpgradeNodeStep(), tree.nodeUIs[0].nodeButton);
        });
        Step("A node that has been bought is pointed at no more", () =>
        {
            // Needs the previous step, whose drill clicked the first node, so that there is a node
            // to train.
            Click("Train");
            Answer();
            Expect(new SelectFirstCharacterUpgradeNodeStep().GetTargetButton() == null);
        });
        Step("The first hero", () =>
        {
            GoHome();
            Open<EquipmentMenuUI>("Hero");
            var heroes = WaitFor<CharacterSelectorUI>();
            Settle();
            Drill(new SelectFirstCharacterStep(), heroes.GetElementInfos().First().component!.button);
        });
        Step("The claim of a finished mission, which pays it", () =>
        {
            CompleteStages("Market Square");
            GoHome();
            var board = Open<MissionUI>("Missions");
            Click(board.generalToggle);
            Settle();
            var mission = ProgressionDatabase.instance.GetItemsOfType<GameMission>()
                .Single(each => each.name == "Open for Business");
            var entry = board.GetElementInfos().First(info => info.element.mission == mission);
            // Read before the drill, because the click inside it already claims the reward. With
            // 250 diamonds before, the wait below ends at exactly 350.
            int before = money.diamond;
            Drill(new ClaimGameMissionRewardStep { gameMission = new() { itemID = (int)mission.id } },
                entry.component.claimButton);
            WaitUntil(() => money.diamond == before + 100);
        });
    }

    /// <summary>
    /// Works out the expected button from the grid's own order. Given armour, a weapon too dear and
    /// a weapon within means, isWeapon yields the third entry's button. Throws if no entry
    /// qualifies, so the player must arrive with enough to pay.
    /// </summary>
    static ZuEngine.UI.Button FirstAffordable(BaseGrid grid, bool isWeapon = false) => grid.GetElementInfos()
        .First(entry => entry.element.gameItem is UpgradableItem item && (!isWeapon || item is WeaponItem)
            && item.CanBeUpgraded(0, out var price, out var materials)
            && TwkNetworking.Inventory.IsAffordable(price, materials, null))
        .component.button!;

    /// <summary>Runs a one-step tutorial on the open screen, and clicks where the pointer points.</summary>
    void Drill(TutorialStep step, ZuEngine.UI.Button? expected)
    {
        Expect(expected != null, "the screen to list an entry with a button");
        var menu = MainMenuManager.instance!;
        // The tutorial is bound to the panel now in front: the pop-up if there is one, otherwise
        // the opened panel. The screen must therefore be open before Drill is called.
        var drill = new Entity("Drill").Add(new OneShotTutorial
        {
            requiredMainMenuPanelType = menu.GetPanelType(menu.popUpPanel ?? menu.openedPanel),
            tutorialSteps = [step],
        });
        drill.StartTutorial(null);
        WaitUntil(() => TutorialPointer.instance?.focus != null);
        Expect(TutorialPointer.instance!.focus == expected.entity, $"the pointer to be on {expected.entity.name}");

        // The tutorial's mask takes the click and hands it to the target, as it does for a player.
        ClickAt(CentreOf(expected.entity));
        // A null currentStep alone would also describe a tutorial that has not begun, so hasRun is
        // needed to tell that it has finished.
        WaitUntil(() => drill.hasRun && drill.currentStep == null);
        drill.entity.Destroy();
        Settle();
    }

    /// <summary>Stops after one pass, since a tutorial without a record would start again.</summary>
    sealed class OneShotTutorial : GeneralTutorialLogic
    {
        public bool hasRun { get; private set; }

        public override bool CanStartFirstTutorialStep() => !hasRun && base.CanStartFirstTutorialStep();

        public override void SelectTutorialStep(TutorialStep? step)
        {
            // Or-ing keeps the flag up when the closing call passes null. It is set before the
            // base call, so that a check made during that call already sees it.
            hasRun |= step != null;
            base.SelectTutorialStep(step);
        }
    }
}
