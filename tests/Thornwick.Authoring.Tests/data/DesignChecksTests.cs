/*
 * Checks that mistakes in the game's design data stop the build with a message that names them:
 * empty prize boxes, shared item ids, upgrade nodes and stages that can't be reached. Most tests
 * add faulty data to the shared content set and call Complaints, which writes the bundles and
 * returns the text of the exception. The test of two nodes with one number asks the graph directly
 * instead and writes nothing.
 */
using Thornwick.Data;

namespace Thornwick.Authoring.Tests;

public sealed class DesignChecksTests : EngineTest
{
    readonly ContentSet content = new();

    /// <summary>
    /// DesignChecks is brought into the content set before a test adds its data, and the
    /// progression database is created even for the tests that add no progression.
    /// </summary>
    public DesignChecksTests()
    {
        Engine.Stop();
        content.Use<DesignChecks>();
        content.Singleton<ProgressionDatabase>();
    }

    [Fact]
    public void AnEmptyPrizeBoxFailsTheBuild()
    {
        content.Singleton<PrizePoolDatabase>().Add("Hollow", new PrizeBox());
        Assert.Contains("holds no prize", Complaints());
    }

    [Fact]
    public void ItemsThatShareAnIDFailTheBuild()
    {
        content.Use<StartupContent>();
        // Adding the second item under 7 is accepted although the types differ; the clash is
        // reported only on writing.
        content.Singleton<GameItemDatabase>().Add(7, new RingItem());
        content.Singleton<GameItemDatabase>().Add(7, new HeadItem());
        Assert.Contains("the id 7 is shared", Complaints());
    }

    [Fact]
    public void NodesThatWaitForEachOtherFailTheBuild()
    {
        CharacterUpgradeNodeContainer[] nodes = [Node(0), Node(1), Node(2), Node(3)];
        // The links run 0 to 1 to 2 to 3 and back to 2. Node 2 waits for 3 and 3 waits for 2, so
        // neither can come first, while node 1 needs only node 0 and must not be reported. Each
        // parent appears once, because the assignment replaces its transitions.
        foreach (var (parent, child) in new[] { (0, 1), (1, 2), (2, 3), (3, 2) })
            nodes[parent].transitions = [new CharacterUpgradeNodeTransition { destinationState = nodes[child] }];
        var machine =
            new CharacterUpgradeNodeMachine { states = [.. nodes.Select(node => new ZuFsm.ZuFsmChildState(node, default))] };
        content.Bundle("trees").Add(
            "Tree", new CharacterUpgradeGraph { layers = [new CharacterUpgradeLayer { stateMachine = machine }] });

        string complaints = Complaints();
        Assert.Contains("node 2 can never be bought", complaints);
        Assert.DoesNotContain("node 1", complaints);
    }

    [Fact]
    public void TwoNodesWithOneNumberCannotMakeATree()
    {
        // The ids are 4, 5 and 4, so the call throws at the repeated 4 instead of returning a
        // maximum of 5.
        var machine = new CharacterUpgradeNodeMachine { states = [new(Node(4), default), new(Node(5), default), new(Node(4), default)] };
        var graph = new CharacterUpgradeGraph { layers = [new CharacterUpgradeLayer { stateMachine = machine }] };
        var refused = Assert.Throws<InvalidOperationException>(() => graph.GetMaxNodeUID());
        Assert.Equal("Unique Identifier ID Collided: 4", refused.Message);
    }

    static CharacterUpgradeNodeContainer Node(uint id) =>
        new() { content = new CharacterUpgradeNode { uniqueIdentifier = id } };

    [Fact]
    public void AStageBehindAKeywordThatCannotBeEarnedFailsTheBuild()
    {
        // Second is added before the stage it waits for, which shows that the order of adding
        // doesn't matter. Walled In requires the keyword that only its own stage carries.
        AddStage("Second", after: "First");
        AddStage("First");
        AddStage("Walled In", after: "Walled In");

        string complaints = Complaints();
        Assert.Contains("nothing ever unlocks Walled In", complaints);
        Assert.DoesNotContain("Second", complaints);
    }

    /// <summary>
    /// The stage carries its own name as its keyword, and a progression of the same name unlocks it
    /// once the keywords in after are earned. With no names given, after is an empty array and
    /// nothing is required.
    /// </summary>
    void AddStage(string name, params string[] after)
    {
        var stage = content.Singleton<GameStageDatabase>().Add(name, new GameStage { progressionKeywords = [name] });
        content.Singleton<ProgressionDatabase>().Add(
            name, new GameProgression { requiredProgressionKeywords = after, unlockedGameStages = [stage] });
    }

    /// <summary>
    /// Fails the test if the write succeeds or throws another type, so a DoesNotContain on the
    /// result is never passed by a build that raised no complaint.
    /// </summary>
    string Complaints() =>
        Assert.Throws<ContentException>(() => BundleWriter.Write(content, host.profileFolder)).Message;
}
