using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// Fills stored fields from JSON. Unknown keys are ignored and absent fields keep their values. A text, list or record
/// that would be left null becomes an empty one, unless its field is declared nullable.
/// </summary>
sealed class FieldReader(Func<JsonElement, EngineObject?> followLink, Action<IAfterLoad> scheduleHook)
{
    /// <summary>Fills the records that fields already hold, rather than replacing them.</summary>
    public bool keepsRecords { get; init; }

    public void Fill(object record, JsonElement json)
    {
        var slots = RecordLayout.Of(record.GetType()).slots;
        int next = 0;
        foreach (var property in json.EnumerateObject())
        {
            if (FindSlot(slots, property, ref next) is not { info: var field }) continue;

            object? existing = keepsRecords ? field.GetValue(record) : null;
            field.SetValue(record, Read(property.Value, field.FieldType, existing));
        }

        Finish(record, slots);
    }

    public object? Read(JsonElement json, Type declared, object? existing = null)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;

        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (Scalars.Includes(type)) return Scalars.Read(json, type);
        if (type.IsAssignableTo(typeof(EngineObject))) return followLink(json);
        if (CopyPlan.For(type).elementType is { } elementType) return ReadItems(json, type, elementType);

        if (type is { IsSealed: false })
        {
            if (json.TryGetProperty(FieldWriter.LinkKey, out var link)) return followLink(link);
            if (json.TryGetProperty(FieldWriter.TypeKey, out var name)) type = Subtype(name.GetString()!, type);
            if (type != declared && json.TryGetProperty(FieldWriter.ValueKey, out var boxed)) return Read(boxed, type);
        }

        object record = existing?.GetType() == type ? existing : CopyPlan.For(type).CreateBlank();
        Fill(record, json);
        return record;
    }

    static Type Subtype(string name, Type declared) =>
        StoredTypes.Resolve(name) is var type && type.IsAssignableTo(declared)
        && !type.IsAssignableTo(typeof(EngineObject))
            ? type
            : throw new InvalidDataException($"A {name} stands where a {declared.Name} belongs");

    // Keys nearly always come in the order of the fields, so the search goes on from the last match.
    static RecordLayout.Slot? FindSlot(RecordLayout.Slot[] slots, JsonProperty property, ref int next)
    {
        for (int tried = 0; tried < slots.Length; tried++)
        {
            var slot = slots[next++ % slots.Length];
            if (property.NameEquals(slot.name)) return slot;
        }

        return null;
    }

    void Finish(object record, RecordLayout.Slot[] slots)
    {
        foreach (var slot in slots)
        {
            if (slot.canBeEmpty && slot.info.GetValue(record) is null && slot.isRequired)
                slot.info.SetValue(record, Empty(slot.info.FieldType));
        }

        // A value is copied into its field straight away, so its hook cannot wait.
        if (record is not IAfterLoad target) return;
        if (record is ValueType) target.AfterLoad();
        else scheduleHook(target);
    }

    object Empty(Type type)
    {
        if (type == typeof(string)) return "";
        if (type.IsArray) return Array.CreateInstanceFromArrayType(type, 0);

        object record = CopyPlan.For(type).CreateBlank();
        Finish(record, RecordLayout.Of(type).slots);
        return record;
    }

    IList ReadItems(JsonElement json, Type type, Type elementType)
    {
        if (type.IsArray && json.ValueKind == JsonValueKind.String)
            return PackedArrays.Unpack(json.GetBytesFromBase64(), elementType);

        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        int count = 0;
        foreach (var item in json.EnumerateArray())
            array.SetValue(Read(item, elementType) ?? (elementType == typeof(string) ? "" : null), count++);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }
}
