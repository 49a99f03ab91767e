/*
 * Keeps one animator's parameter values in a dictionary for each value type, keyed by the hash of
 * the parameter's name. The constructor loads the graph's defaults and records the type of each
 * parameter. From then on reads and writes use only the value dictionaries, and the existence and
 * type queries use only the recorded types. Writing to an unknown id therefore stores a value but
 * does not make HasParameter true.
 */
using ZuFsm;

namespace ZuAnimation;

/// <summary>What an animator's parameters offer beyond plain reads and writes.</summary>
public interface IBlackboard
{
    bool HasParameter(int id);
    bool GetParameterType(int id, out ZuFsmGraphParameterType type);
    void ResetTrigger(int id);

    /// <summary>Moves towards the value at a rate that leaves 1 % of the way after the damp time.</summary>
    void SetFloat(int id, float value, float dampTime, float deltaTime);

    void SetTrigger(int id);
}

/// <summary>One animator's parameter values. Ids that the graph does not define are stored all the same.</summary>
public sealed class ZuAnimatorBlackboard : IZuFsmParameterBlackboard, IBlackboard
{
    readonly Dictionary<int, bool> boolValues = [];
    readonly Dictionary<int, int> intValues = [];
    readonly Dictionary<int, float> floatValues = [];
    readonly Dictionary<int, ZuFsmGraphParameterType> parameterTypes;

    public ZuAnimatorBlackboard(ZuFsmGraph graph)
    {
        parameterTypes = new(graph.parameters.Length);
        foreach (var parameter in graph.parameters)
        {
            int id = NameHash.Of(parameter.name);
            parameterTypes[id] = parameter.type;
            // Types other than Float and Int land in the bools, which is where SetTrigger and
            // ResetTrigger write.
            if (parameter.type == ZuFsmGraphParameterType.Float) floatValues[id] = parameter.defaultFloat;
            else if (parameter.type == ZuFsmGraphParameterType.Int) intValues[id] = parameter.defaultInt;
            else boolValues[id] = parameter.defaultBool;
        }
    }

    /// <summary>
    /// An id without a bool reads as false, even if it has a float or an int.
    /// </summary>
    public bool GetBool(int id) => boolValues.TryGetValue(id, out bool value) && value;

    public int GetInt(int id) => intValues.TryGetValue(id, out int value) ? value : 0;

    public float GetFloat(int id) => floatValues.TryGetValue(id, out float value) ? value : 0;

    public void SetBool(int id, bool value) => boolValues[id] = value;

    public void SetInt(int id, int value) => intValues[id] = value;

    public void SetFloat(int id, float value) => floatValues[id] = value;

    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        // From 0 towards 10 with a damp time of 1, a step of 0.5 applies 90 % and stores 9; a
        // second such step stores 9.9.
        float current = GetFloat(id);
        SetFloat(id, current + ZuAnimatorUtility.Damp(value - current, dampTime, deltaTime));
    }

    public void SetTrigger(int id) => SetBool(id, true);

    public void ResetTrigger(int id) => SetBool(id, false);

    public bool HasParameter(int id) => parameterTypes.ContainsKey(id);

    public bool GetParameterType(int id, out ZuFsmGraphParameterType type) => parameterTypes.TryGetValue(id, out type);
}
