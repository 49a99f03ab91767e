using ObjectPooling;
using Thornwick.Data;
using ZuEngine.UI;
using ZuFsm;

namespace Thornwick.UI;

/// <summary>Draws an upgrade tree, fitted to the width of a scroll view, and reports which node is chosen.</summary>
public sealed class CharacterUpgradeGraphManager : Behaviour
{
    static readonly Rect topLeft = new(0, 1, 0, 0);

    public UIRect view = null!, content = null!;
    public SpawnPool? spawnPool;
    public Entity nodeTemplate = null!, linkTemplate = null!;
    public Transform selectionFrame = null!;
    public float edgePadding = 10, contentBottomPadding;

    /// <summary>Only for <see cref="RefreshTest"/>.</summary>
    public CharacterItem? characterItem;

    /// <summary>Each widget with its node, and for a link the parent that it leads to.</summary>
    readonly List<(Entity widget, uint uid, uint? parent)> spawnedObjects = [];

    CharacterUpgradeGraph? shownGraph;
    Rect graphRect;
    Vector2 factor;
    float laidOutWidth;

    /// <summary>Also raised during a refresh, before the chosen node has joined <see cref="nodeUIs"/>.</summary>
    public event Action<CharacterUpgradeNodeUI>? onNodeSelected;

    public List<CharacterUpgradeNodeUI> nodeUIs { get; } = [];

    public static ZuFsmChildState[] GetNodes(CharacterUpgradeGraph graph) => graph.layers[0].stateMachine.states;

    public static Rect GetGraphRect(CharacterUpgradeGraph graph, float graphHeightMultiplier)
    {
        Vector2[] places = [.. GetNodes(graph).Select(child => (Vector2)child.position)];
        Vector2 min = places.Aggregate(Vector2.Min), max = places.Aggregate(Vector2.Max);
        return new Rect(min, (max - min) * new Vector2(1, graphHeightMultiplier));
    }

    /// <summary>Without a uid the first node is chosen.</summary>
    public void Refresh(CharacterUpgradeGraph? characterUpgradeGraph, CharacterUpgradeState characterUpgradeState,
        bool resetScroll, uint? selectedNodeUID)
    {
        if (resetScroll) content.anchoredPosition = Vector2.Zero;
        ClearAllNodes();
        if (characterUpgradeGraph is not { layers: [CharacterUpgradeLayer layer, ..] } graph
            || graph.GetCharacterUpgradeNodeContainers() is not [var first, ..]) return;

        shownGraph = graph;
        Layout();

        // Links come first, so that the nodes are drawn over them.
        foreach (var node in graph.GetCharacterUpgradeNodes())
        {
            uint uid = node.uniqueIdentifier;
            foreach (uint parent in graph.GetParentList(uid).Where(each => graph.GetCharacterUpgradeNode(each) != null))
            {
                var link = Spawn(linkTemplate);
                link.Get<CharacterUpgradeNodeLinkUI>()
                    .Setup(characterUpgradeState.IsUpgraded(uid), characterUpgradeState.IsUpgraded(parent));
                Place(link.rect, uid, parent);
                spawnedObjects.Add((link, uid, parent));
            }
        }

        selectedNodeUID ??= (first.content as CharacterUpgradeNode)?.uniqueIdentifier;
        foreach (var node in graph.GetCharacterUpgradeNodes())
        {
            var widget = Spawn(nodeTemplate);
            var nodeUI = widget.Get<CharacterUpgradeNodeUI>();
            nodeUI.Setup(node, graph, characterUpgradeState, this);
            Place(widget.rect, node.uniqueIdentifier, null);
            if (node.uniqueIdentifier == selectedNodeUID) OnNodeSelected(nodeUI);
            nodeUIs.Add(nodeUI);
            spawnedObjects.Add((widget, node.uniqueIdentifier, null));
        }
    }

    /// <summary>Fits the tree to the width that the view has now, and places what the last refresh spawned.</summary>
    public void Layout()
    {
        if (shownGraph is not { layers: [CharacterUpgradeLayer layer, ..] } graph) return;

        graphRect = GetGraphRect(graph, layer.graphHeightMultiplier);
        factor = GetNormalizationFactor(graphRect, layer.graphHeightMultiplier);
        content.anchors = topLeft;
        content.size = GetContentSize(graphRect);
        laidOutWidth = view.size.X;
        foreach (var (widget, uid, parent) in spawnedObjects) Place(widget.rect, uid, parent);
    }

    public void OnNodeSelected(CharacterUpgradeNodeUI nodeUI)
    {
        onNodeSelected?.Invoke(nodeUI);

        // A listener may have refreshed the view, and so have chosen among new widgets already.
        if (!nodeUI.entity.isActive) return;
        selectionFrame.SetParent(nodeUI.transform, keepWorldPose: false);
        selectionFrame.siblingIndex = 0;
        selectionFrame.localPosition = Vector3.Zero;
        selectionFrame.entity.isActive = true;
    }

    public void ClearAllNodes()
    {
        selectionFrame.Park(null);
        foreach (var (widget, _, _) in spawnedObjects) ListItems.Remove(widget, spawnPool);
        spawnedObjects.Clear();
        shownGraph = null;
        nodeUIs.Clear();
    }

    /// <summary>A tree without width, such as a straight chain, keeps its own scale.</summary>
    public Vector2 GetNormalizationFactor(Rect graphRect, float graphHeightMultiplier) =>
        new Vector2(1, graphHeightMultiplier)
            * (graphRect.width > 0 ? (view.size.X - 2 * edgePadding) / graphRect.width : 1);

    public Vector2 GetContentSize(Rect graphRect) => new(
        view.size.X,
        contentBottomPadding + 2 * edgePadding + graphRect.height * GetNormalizationFactor(graphRect, 1).X);

    /// <summary>From the content's top left corner.</summary>
    public Vector2 GetNodeCanvasPos(Vector2 nodePos, Rect graphRect, Vector2 normalizationFactor)
    {
        var offset = (nodePos - graphRect.min) * normalizationFactor + new Vector2(edgePadding);
        return new Vector2(graphRect.width > 0 ? offset.X : view.size.X / 2, -offset.Y);
    }

    /// <summary>A developer's aid: draws the authored character's tree with its first two nodes owned.</summary>
    public void RefreshTest()
    {
        if (characterItem.OrNull()?.characterUpgradeGraph is not { } graph) return;

        var state = new CharacterUpgradeState(graph.GetMaxNodeUID());
        state.SetUpgraded(0, true);
        state.SetUpgraded(1, true);
        Refresh(graph, state, resetScroll: false, null);
    }

    // A panel prepares its tree while it is hidden, before the view may have its final width, and the window may
    // change shape while the tree shows.
    protected override void LateTick()
    {
        if (shownGraph != null && view.size.X != laidOutWidth) Layout();
    }

    /// <summary>A link starts at its node and points at the parent.</summary>
    void Place(UIRect widget, uint uid, uint? parent)
    {
        // A listener of the selection may have cleared the view while it was being filled.
        if (shownGraph == null) return;

        var from = PlaceOf(uid);
        if (parent is not { } other)
        {
            widget.anchoredPosition = from;
            return;
        }

        var span = PlaceOf(other) - from;
        widget.pivot = new Vector2(0, 0.5f);
        widget.anchoredPosition = from;
        widget.size = widget.size with { X = span.Length() };
        widget.localRotation = Quaternion.Euler(0, 0, MathF.Atan2(span.Y, span.X) * Maths.ToDegrees);
    }

    Vector2 PlaceOf(uint uid) => GetNodeCanvasPos(shownGraph!.GetCharacterUpgradeNodePosition(uid), graphRect, factor);

    Entity Spawn(Entity template)
    {
        var widget = ListItems.Create(template, spawnPool, content);
        widget.rect.anchors = topLeft;
        return widget;
    }
}
