using Thornwick.Data;
using ZuFsm;

namespace Thornwick.Authoring;

/// <summary>
/// Builds a hero's upgrade graph. Nodes are numbered as they are added, and saved by number: only append.
/// </summary>
public sealed class UpgradeTree(Consumables materials)
{
    const float ColumnWidth = 200, RowHeight = 140;

    /// <summary>From this row on, nodes also cost embers.</summary>
    const int FirstEmberRow = 3;

    readonly List<ZuFsmChildState> nodes = [];

    /// <summary>Rows count from 0 at the root, and the deeper a node lies, the more it costs.</summary>
    public ZuFsmState Node(int row, float column, CharacterAttributeType type, float value, params ZuFsmState[] parents)
    {
        var node = new CharacterUpgradeNodeContainer
        {
            name = $"Node {nodes.Count}",
            content = new CharacterUpgradeNode
            {
                uniqueIdentifier = (uint)nodes.Count,
                currencyCost = Money.Gold(100 + 120 * row),
                consumableItemCost =
                    [row < FirstEmberRow ? materials.sap.Times(row + 1) : materials.ember.Times(row - 2)],
                characterUpgradeAttributes = [new(type, value)],
                missionConditionIdentifiers = [Deeds.UpgradeHero],
            },
        };
        foreach (var parent in parents)
        {
            var link = new CharacterUpgradeNodeTransition { destinationState = node };
            parent.transitions = [.. parent.transitions, link];
        }


        nodes.Add(new ZuFsmChildState(node, new(column * ColumnWidth, row * RowHeight)));
        return node;
    }

    public CharacterUpgradeGraph ToGraph(string name) => new()
    {
        name = name,
        layers =
        [
            new CharacterUpgradeLayer
            {
                graphHeightMultiplier = 1.3f,
                defaultState = nodes[0].state,
                stateMachine = new CharacterUpgradeNodeMachine { states = [.. nodes] },
            },
        ],
    };
}
