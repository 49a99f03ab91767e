/*
 * Works through a growing list of units: walking one unit's fields reports references, and a
 * reference to an object of no known unit appends a new unit to the same list. Each object belongs
 * to exactly one unit, which is how a reference becomes a dependency between units. Problems
 * gather in the shared inspection and are thrown together at the end, except for an object claimed
 * by two units, which stops the run at once.
 */
using System.Reflection;

namespace Thornwick.Authoring;

/// <summary>
/// Finds everything that the listed content refers to, and fails the build over whatever is wrong in it.
/// </summary>
sealed class ContentCheck(ContentSet content) : FieldWalk(new Inspection())
{
    readonly List<ContentUnit> units = [];
    readonly Dictionary<EngineObject, ContentUnit> unitByObject = [];
    readonly Dictionary<Type, Action<object, Inspection>[]> checksByType = [];
    ContentUnit current = null!;

    /// <summary>Gives the listed units followed by those that they need, each knowing what it refers to.</summary>
    public static List<ContentUnit> Run(ContentSet content, IEnumerable<ContentUnit> listed)
    {
        var check = new ContentCheck(content);
        foreach (var unit in listed) check.Add(unit);
        // Counts by index because OnReference appends to the list during the walk; a foreach would
        // throw.
        for (int i = 0; i < check.units.Count; i++)
        {
            check.current = check.units[i];
            check.inspection.route = check.current.route;
            foreach (var each in check.current.document.objects) check.Walk(each);
        }

        check.inspection.ThrowIfFailed();
        return check.units;
    }

    protected override void OnRecord(object record)
    {
        var type = record.GetType();
        // Caching by exact type also means that an unsuitable type is reported only at the first
        // place it is met.
        if (!checksByType.TryGetValue(type, out var checks))
        {
            CheckType(type);
            // A check registered for a base type or interface applies too, so one for
            // IItemDatabase runs on every class that implements it.
            checksByType[type] = checks =
                [.. content.checks.Where(c => type.IsAssignableTo(c.type)).Select(c => c.run)];
        }

        foreach (var check in checks) check(record, inspection);
    }

    protected override void OnMissing() => inspection.Fail("a required reference is missing");

    protected override void OnReference(EngineObject target)
    {
        if (!unitByObject.TryGetValue(target, out var unit))
        {
            if (ContentUnit.RootOf(target) is not { } root)
            {
                inspection.Fail($"refers to a {target.GetType().Name} that is on no entity");
                return;
            }

            // The route is taken now, while the trail still points at the field that led here.
            Add(unit = new ContentUnit(BundleDocument.Of(root, isListed: false))
            {
                route = inspection.place + ContentUnit.Step,
            });
        }

        // References within one unit are no dependency.
        if (unit == current) return;

        if (unit.document.isScene) inspection.Fail($"refers to {target} in the scene \"{unit.document.name}\"");
        else current.references.Add(unit);
    }

    void CheckType(Type type)
    {
        if (type.Assembly == typeof(object).Assembly) return;

        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A struct without any fields passes, since it has no value to lose.
        if (!StoredTypes.IsRegistered(type)) inspection.Fail($"the game does not know the type {type}");
        else if (type.IsValueType && StoredFields.Of(type).Length == 0 && type.GetFields(Any).Length > 0)
            inspection.Fail($"{type.Name} has no stored fields, so its value would be lost");
    }

    void Add(ContentUnit unit)
    {
        units.Add(unit);
        foreach (var each in unit.document.objects)
        {
            // Mapping every object of the unit, not just its root, lets a later reference to any
            // of them find this unit.
            if (unitByObject.TryAdd(each, unit)) continue;

            throw new ContentException(
                $"{each} is part of both {unitByObject[each]} and {unit}; one of them needs a copy");
        }
    }
}
