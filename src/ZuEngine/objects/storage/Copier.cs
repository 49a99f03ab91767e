/*
 * Copies an entity tree or an asset in two passes. The first makes a blank for each engine object
 * and pairs it with its original in a dictionary. The second fills the fields, by which time every
 * counterpart exists, so references within the tree lead to the copies and those to outside
 * objects stay as they are. AfterLoad runs on the engine objects only when all of them are filled.
 */
namespace ZuEngine;

/// <summary>One copying job. It knows which engine objects have been copied, so references to them can follow.</summary>
sealed class Copier
{
    readonly Dictionary<EngineObject, EngineObject> copies = [];

    public static Entity CopyTree(Entity original)
    {
        var copier = new Copier();
        var root = copier.CopyStructure(original, null);
        copier.FillCopies();
        return root;
    }

    public static Asset CopyAsset(Asset original)
    {
        var copier = new Copier();
        var copy = (Asset)copier.AddBlank(original);
        copy.name = original.name;
        copier.FillCopies();
        copy.RunLoaded();
        return copy;
    }

    /// <summary>What a copy holds in place of the value: records and lists are its own, assets are shared.</summary>
    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string:
                return value;
            case EngineObject reference:
                return copies.GetValueOrDefault(reference, reference);
        }

        var plan = CopyPlan.For(value.GetType());
        if (plan.isPlainData) return value;
        if (value is IList items && plan.elementType is { } elementType) return CopyItems(items, plan, elementType);

        // Records are not entered in the dictionary, so one that is reached twice is copied twice.
        object copy = plan.CreateBlank();
        plan.CopyFields(value, copy, this);
        (copy as IAfterLoad)?.AfterLoad();
        return copy;
    }

    IList CopyItems(IList items, CopyPlan plan, Type elementType)
    {
        // Both ways copy shallowly: until the loop below replaces them, the items are still the
        // original's.
        var copy = items is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(plan.type, items)!;
        if (CopyPlan.IsPlainData(elementType)) return copy;

        for (int i = 0; i < copy.Count; i++) copy[i] = CopyValue(copy[i]);
        return copy;
    }

    Entity CopyStructure(Entity original, Transform? parent)
    {
        var copy = Entity.Dormant(original.name, (Transform)AddBlank(original.transform));
        copies.Add(original, copy);
        copy.transform.SetParent(parent, keepWorldPose: false);

        // Starts at 1 because the transform was already copied above.
        for (int i = 1; i < original.components.Count; i++) copy.Add((Component)AddBlank(original.components[i]));
        foreach (var child in original.transform) CopyStructure(child.entity, copy.transform);
        return copy;
    }

    EngineObject AddBlank(EngineObject original) => copies[original] = original.GetType() == typeof(Transform)
        ? Transform.Make()
        : (EngineObject)CopyPlan.For(original.GetType()).CreateBlank();

    void FillCopies()
    {
        // Filling only looks copies up and never adds one, which would break this enumeration.
        foreach (var (original, copy) in copies) CopyPlan.For(original.GetType()).CopyFields(original, copy, this);
        foreach (var copy in copies.Values) (copy as IAfterLoad)?.AfterLoad();
    }
}
