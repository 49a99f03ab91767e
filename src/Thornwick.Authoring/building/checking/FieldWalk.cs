using System.Collections.Concurrent;
using System.Reflection;

namespace Thornwick.Authoring;

/// <summary>
/// Goes through the stored fields of an engine object, into lists and records but not into other objects.
/// </summary>
abstract class FieldWalk(Inspection inspection)
{
    const int MostLevels = 100;

    static readonly ConcurrentDictionary<Type, Member[]> membersByType = new();

    protected Inspection inspection { get; } = inspection;

    public void Walk(EngineObject owner)
    {
        inspection.owner = owner;
        WalkRecord(owner);
    }

    /// <summary>Called for the object itself too, and before any field of the record is read.</summary>
    protected abstract void OnRecord(object record);

    protected abstract void OnReference(EngineObject target);

    /// <summary>Called for a reference that is empty although its declaration has no "?".</summary>
    protected virtual void OnMissing()
    {
    }

    static bool IsLeaf(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Color)
        || type.Namespace == typeof(Vector3).Namespace || (type.IsArray && IsLeaf(type.GetElementType()!));

    static Member[] MembersOf(Type type) => membersByType.GetOrAdd(type, static type =>
    [
        .. StoredFields.Of(type).Where(field => !IsLeaf(field.FieldType))
            .Select(field => new Member(field, StoredFields.NameOf(field), new NullabilityInfoContext().Create(field))),
    ]);

    void WalkRecord(object record)
    {
        if (inspection.trail.Count > MostLevels)
            throw new ContentException(
                $"{inspection.owner}: a {record.GetType().Name} contains itself; make it an asset");

        OnRecord(record);
        foreach (var (field, name, declaration) in MembersOf(record.GetType()))
        {
            object? value = field.GetValue(record);
            WalkValue(value, declaration, (name, 0));

            // A value is walked in a box, so whatever a hook did to it has to be put back.
            if (field.FieldType.IsValueType) field.SetValue(record, value);
        }
    }

    void WalkValue(object? value, NullabilityInfo? declaration, (string? field, int index) step)
    {
        inspection.trail.Add(step);
        if (!value.IsAlive())
        {
            if (declaration is { ReadState: NullabilityState.NotNull, Type: var type }
                && (type.IsAbstract || type.IsAssignableTo(typeof(EngineObject)))) OnMissing();
        }
        else if (value is EngineObject target) OnReference(target);
        else if (value is IList items && (value is Array || StoredFields.IsList(value.GetType())))
            WalkItems(items, declaration?.ElementType ?? declaration?.GenericTypeArguments.FirstOrDefault());
        else if (!IsLeaf(value.GetType())) WalkRecord(value);

        inspection.trail.RemoveAt(inspection.trail.Count - 1);
    }

    void WalkItems(IList items, NullabilityInfo? declaration)
    {
        if (items is Array { Rank: > 1 })
        {
            inspection.Fail("an array of several dimensions cannot be stored");
            return;
        }

        for (int i = 0; i < items.Count; i++)
        {
            object? item = items[i];
            WalkValue(item, declaration, (null, i));
            if (item is ValueType) items[i] = item;
        }
    }

    sealed record Member(FieldInfo field, string name, NullabilityInfo declaration);
}
