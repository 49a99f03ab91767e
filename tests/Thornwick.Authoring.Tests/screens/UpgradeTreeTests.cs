/*
 * Tests the hero upgrade tree and the trial panel that drives it. The constructor registers the
 * graph's UI document before it builds the tree, then fixes the paddings so that positions can be
 * worked out by hand. Chain makes a graph in which each node opens the next; Refresh lays it out,
 * while the trial panel does this itself from a hero in the registered database. Selecting a node
 * can replace the node widgets, so tests look them up again by index after each selection.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;
using ZuFsm;

namespace Thornwick.Authoring.Tests;

public sealed class UpgradeTreeTests : ScreenTest
{
    readonly CharacterUpgradeGraphManager tree;

    public UpgradeTreeTests()
    {
        content.Use<UpgradeNodeLooks>();
        content.Singleton<CharacterUpgradeGraphUIDocument>().BecomeInstance();
        HeroUpgradeScreen.Tree(ui, 434).Height(300).As(out tree);
        (tree.edgePadding, tree.contentBottomPadding, tree.spawnPool) = (10, 0, null);
    }

    [Theory]
    [InlineData(200, 410, -310, 320)]
    [InlineData(0, 210, -160, 170)]
    public void ATreeFitsItsViewAndAStraightChainIsCentred(float span, float x, float y, float height)
    {
        Show(tree.entity);

        tree.Refresh(Chain(new(0, 0), new(span, 100)), new CharacterUpgradeState(1), resetScroll: true, null);

        Assert.Equal(new Vector2(x, y), tree.nodeUIs[1].rect.anchoredPosition);
        Assert.Equal(new Vector2(420, height), tree.content.size);
        var link = tree.content.FindInChildren<CharacterUpgradeNodeLinkUI>()!.rect;
        // The far end of the link, measured along its own x axis, has to meet the first node,
        // which checks its length and its rotation together.
        AssertNear(tree.nodeUIs[0].transform.position, link.ToWorldPoint(new(link.size.X, 0, 0)), 0.1f);
    }

    [Fact]
    public void AStretchingTreeIsLaidOutAgainWhenItsViewWidens()
    {
        var stretching = HeroUpgradeScreen.Tree(ui, 434, stretches: true).Grow().Get<CharacterUpgradeGraphManager>();
        (stretching.edgePadding, stretching.contentBottomPadding, stretching.spawnPool) = (10, 0, null);
        var column = ui.Column(stretching.entity).Width(434).Height(300);
        Show(column);
        stretching.Refresh(Chain(new(0, 0), new(200, 100)), new CharacterUpgradeState(1), resetScroll: true, null);

        // 200 more in width makes the content 620 and the scale 600 / 200 = 3. The second node
        // moves to x = 610 and y = -(10 + 100 * 1.5 * 3) = -460, with no second call of Refresh.
        column.Width(634);
        RunFrames(2);

        Assert.Equal(new Vector2(610, -460), stretching.nodeUIs[1].rect.anchoredPosition);
        Assert.Equal(new Vector2(620, 470), stretching.content.size);
    }

    [Fact]
    public void TheTrialPanelOwnsOpenNodesAndRemembersThem()
    {
        var hero = new CharacterItem { id = 7, characterUpgradeGraph = Chain(new(0, 0), new(100, 50), new(0, 100)) };
        new GameItemDatabase { items = [hero] }.BecomeInstance();
        var trial = new CharacterUpgradeDebug { manager = tree, content = tree.entity, statsUI = new() };
        Show(ui.Column(
            tree.entity, ui.Label().As(out trial.levelText), Button(out trial.saveButton), Button(out trial.loadButton),
            Button(out trial.resetButton), Button(out trial.confirmButton)).With(trial, trial.statsUI));
        CharacterUpgradeState? confirmed = null;
        trial.Show(new() { characterInventoryItem = new() { itemID = hero.id } }, state => confirmed = state);

        // Node 2 is refused because node 1 is not owned yet, and the second tap on node 1 does not
        // give it back. Two owned nodes remain, shown as level 3, since a hero without any is at
        // level 1.
        foreach (int node in new[] { 2, 0, 1, 1 }) tree.OnNodeSelected(tree.nodeUIs[node]);
        trial.saveButton.Click();
        // Resetting after the save proves that the next load brings the nodes back from the
        // preferences and not from what the panel still holds.
        trial.resetButton.Click();
        Assert.Equal("1", trial.levelText.text);
        trial.loadButton.Click();
        // The key ends in the hero's id. Loading this text leaves the level and the owned nodes as
        // the previous load set them.
        Preferences.SetString("TestingCharacterUpgradeState:7", "/w==");
        trial.loadButton.Click();
        trial.confirmButton.Click();

        Assert.Equal("3", trial.levelText.text);
        Assert.Equal([true, true, false], new uint[] { 0, 1, 2 }.Select(confirmed!.IsUpgraded));
    }

    [Fact]
    public void ATapThatRebuildsTheTreeLeavesTheFrameOnTheNewWidgetOfTheNode()
    {
        var hero = new CharacterItem { id = 7, characterUpgradeGraph = Chain(new(0, 0), new(100, 50)) };
        new GameItemDatabase { items = [hero] }.BecomeInstance();
        var trial = new CharacterUpgradeDebug { manager = tree, content = tree.entity, statsUI = new() };
        Show(ui.Column(
            tree.entity, ui.Label().As(out trial.levelText), Button(out trial.saveButton), Button(out trial.loadButton),
            Button(out trial.resetButton), Button(out trial.confirmButton)).With(trial, trial.statsUI));
        trial.Show(new() { characterInventoryItem = new() { itemID = hero.id } }, null);

        // The widget is kept to show that the tap replaced it; the frame must then hang on the
        // replacement, or it would stay with a widget that the tree no longer uses.
        var tapped = tree.nodeUIs[0];
        tree.OnNodeSelected(tapped);
        RunFrames();

        Assert.NotSame(tapped, tree.nodeUIs[0]);
        Assert.True(tree.selectionFrame.entity.isActiveInScene);
        Assert.Same(tree.nodeUIs[0].transform, tree.selectionFrame.parent);
    }

    /// <summary>
    /// Needs at least one place, because the slice from index 1 throws on an empty array.
    /// Identifiers follow the order of the places, so node i is also nodeUIs[i] in the tests.
    /// </summary>
    static CharacterUpgradeGraph Chain(params ZuFsmNodePosition[] places)
    {
        ZuFsmChildState[] nodes =
        [
            .. places.Select((place, i) => new ZuFsmChildState(new CharacterUpgradeNodeContainer
            {
                content = new CharacterUpgradeNode
                {
                    uniqueIdentifier = (uint)i,
                    characterUpgradeAttributes = [new(CharacterAttributeType.Health, 10)],
                },
            }, place)),
        ];
        // Zip stops at the shorter sequence, so the last node gets no transition and ends the
        // chain.
        foreach (var (parent, child) in nodes.Zip(nodes[1..]))
            parent.state.transitions = [new CharacterUpgradeNodeTransition { destinationState = child.state }];
        var machine = new CharacterUpgradeNodeMachine { states = nodes };
        return new() { layers = [new CharacterUpgradeLayer { graphHeightMultiplier = 1.5f, stateMachine = machine }] };
    }

    Entity Button(out Button button) => ui.Button("", null).As(out button);
}
