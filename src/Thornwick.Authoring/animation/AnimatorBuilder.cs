using ZuAnimation;
using ZuEngine.Poses;
using ZuFsm;

namespace Thornwick.Authoring;

/// <summary>
/// Writes an animator graph: <c>var body = graph.Layer("Base"); var idle = body.State("Idle", clip, "Idle");
/// idle.To(body.State("Dash", dash).Then(idle)).When(graph.Trigger("Dash"));</c>. Asking for a parameter declares it.
/// </summary>
public sealed class AnimatorBuilder(string name)
{
    readonly ZuAnimatorGraph graph = new() { name = name };

    /// <summary>A speed multiplier should start at 1.</summary>
    public Parameter Float(string name, float initial = 0) =>
        Declare(new(name, ZuFsmGraphParameterType.Float) { defaultFloat = initial });

    public Parameter Int(string name) => Declare(new(name, ZuFsmGraphParameterType.Int));

    public Parameter Bool(string name) => Declare(new(name, ZuFsmGraphParameterType.Bool));

    public Parameter Trigger(string name) => Declare(new(name, ZuFsmGraphParameterType.Trigger));

    /// <summary>The first state added anywhere in a layer is its default.</summary>
    public MachineDraft Layer(string name, BoneMask? mask = null, float weight = 1, bool additive = false)
    {
        var layer = AddLayer(name, mask, weight);
        layer.blending = additive ? LayerBlending.Additive : LayerBlending.Override;
        return new(layer, layer.stateMachine, name);
    }

    /// <summary>Follows another layer's states with motions of its own. The states not named are empty in it.</summary>
    public ZuAnimatorLayer SyncedLayer(
        string name, MachineDraft master, BoneMask? mask, float weight,
            params (StateDraft state, Motion motion)[] motions)
    {
        var layer = AddLayer(name, mask, weight);
        layer.syncedLayer = master.layer;
        layer.stateContentConnections = [.. motions.Select(each => Connect(each.state.state, each.motion))];
        return layer;
    }

    /// <summary>Call once, when the graph is complete. Bakes the tables that remote copies need.</summary>
    public ZuAnimatorGraph Build()
    {
        foreach (var layer in graph.layers.Where(layer => layer.syncedLayer != null))
        {
            var states = layer.syncedLayer!.stateMachine.WithNested().SelectMany(machine => machine.states);
            layer.stateContentConnections =
                [.. states.Select(
                    child => Connect(child.state, layer.GetContent(child.state) ?? Motion.empty.content))];
        }

        graph.BuildTables();
        var root = graph.layers[0].stateMachine;
        root.components = [.. root.components, AnimatorBaking.InfoManagerOf(graph)];
        return graph;
    }

    static ZuFsmStateContentConnection Connect(ZuFsmState state, Motion motion) => Connect(state, motion.content);

    static ZuFsmStateContentConnection Connect(ZuFsmState state, ZuFsmStateContent content) =>
        new() { state = state, content = content };

    ZuAnimatorLayer AddLayer(string name, BoneMask? mask, float weight)
    {
        var layer = new ZuAnimatorLayer
        {
            name = name,
            avatarMask = mask,
            weight = weight,
            stateMachine = new() { name = name }
        };
        graph.layers = [.. graph.layers, layer];
        return layer;
    }

    Parameter Declare(ZuFsmGraphParameter parameter)
    {
        // The name serves as the uid, so that builds are repeatable.
        parameter.uid = parameter.name;
        var known = Array.Find(graph.parameters, each => each.name == parameter.name);
        if (known is null) graph.parameters = [.. graph.parameters, parameter];
        else if (known.type != parameter.type)
            throw new ContentException($"{graph.name}: {known.name} is a {known.type}");
        return new(parameter.uid);
    }
}

/// <summary>A declared parameter. By itself it is the condition that a bool or a trigger is set.</summary>
public sealed record Parameter(string uid)
{
    public static implicit operator ZuFsmCondition(Parameter parameter) => parameter.Test(ZuFsmConditionMode.True);

    public static ZuFsmCondition operator !(Parameter parameter) => parameter.Test(ZuFsmConditionMode.False);

    /// <summary>For a float this includes the value itself.</summary>
    public ZuFsmCondition Above(float value) => Test(ZuFsmConditionMode.Greater, value);

    public ZuFsmCondition Below(float value) => Test(ZuFsmConditionMode.Less, value);

    public ZuFsmCondition Is(int value) => Test(ZuFsmConditionMode.Equals, value);

    public ZuFsmCondition IsNot(int value) => Test(ZuFsmConditionMode.NotEqual, value);

    ZuFsmCondition Test(ZuFsmConditionMode mode, float value = 0) =>
        new() { parameterUid = uid, mode = mode, floatValue = value, intValue = (int)value };
}
