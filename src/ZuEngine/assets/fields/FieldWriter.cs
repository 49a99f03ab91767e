/*
 * Turns an object's stored fields into JSON that FieldReader can read back. WriteRecord walks the
 * fields and Write picks the form of each value, calling WriteRecord again for nested records. The
 * declared type travels along, because a type name is added only where the reader could not infer
 * it. How a reference to an engine object looks is left to the writeLink callback.
 */
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// Writes stored fields as JSON. For a bundle it leaves out what the initialisers give anyway, and it leaves the
/// before-save hooks to the content build, which must run them before it knows what is referred to.
/// </summary>
sealed class FieldWriter(Utf8JsonWriter json, Action<EngineObject> writeLink, bool isForBundle)
{
    /// <summary>
    /// DocumentLoader parses with the same limit, so raising or lowering it affects both sides.
    /// </summary>
    public const int MostLevels = 128;
    public const string TypeKey = "$type", ValueKey = "$value", LinkKey = "$link";

    public void WriteRecord(object record, bool withType = false)
    {
        // A record that contains itself would recurse without end. Stopping above depth 120 leaves
        // some levels for the lists and wrappers inside the last record.
        if (json.CurrentDepth > MostLevels - 8)
            throw new InvalidDataException($"A {record.GetType().Name} contains itself; only engine objects may");
        if (!isForBundle) (record as IBeforeSave)?.BeforeSave();

        json.WriteStartObject();
        if (withType) json.WriteString(TypeKey, StoredTypes.NameOf(record.GetType()));

        var layout = RecordLayout.Of(record.GetType());
        // Only the fields of engine objects are skipped; nested plain records are written whole. A
        // number initialised to 1 is left out while it is 1, but written when it is 0.
        bool skipsDefaults = isForBundle && record is EngineObject;
        foreach (var slot in layout.slots)
        {
            object? value = slot.info.GetValue(record);
            if (skipsDefaults && slot.isComparable && Equals(value, slot.info.GetValue(layout.blank))) continue;

            json.WritePropertyName(slot.name);
            Write(value, slot.info.FieldType);
        }

        json.WriteEndObject();
    }

    public void Write(object? value, Type declared)
    {
        if (!value.IsAlive())
        {
            json.WriteNullValue();
            return;
        }

        var type = value.GetType();
        bool isAsDeclared = type == (Nullable.GetUnderlyingType(declared) ?? declared);
        // The order of the cases matters. A 5 in a field declared object is boxed with its type,
        // whereas a Dog[] in an Animal[] field stays a plain list whose items each carry their own
        // type.
        if (value is EngineObject target) WriteReference(target, declared);
        else if (!Scalars.Includes(type) && CopyPlan.For(type).elementType == null) WriteRecord(value, !isAsDeclared);
        else if (!isAsDeclared && !declared.IsArray) WriteBoxed(value);
        else if (value is IList items) WriteItems(items, CopyPlan.For(declared).elementType!);
        else Scalars.Write(json, value);
    }

    void WriteReference(EngineObject target, Type declared)
    {
        // A field declared as an interface or as object does not tell the reader to expect a link,
        // so the link is wrapped under its own key.
        if (declared.IsAssignableTo(typeof(EngineObject)))
        {
            writeLink(target);
            return;
        }

        json.WriteStartObject();
        json.WritePropertyName(LinkKey);
        writeLink(target);
        json.WriteEndObject();
    }

    void WriteBoxed(object value)
    {
        json.WriteStartObject();
        json.WriteString(TypeKey, StoredTypes.NameOf(value.GetType()));
        json.WritePropertyName(ValueKey);
        // Passing the value's own type as the declared one keeps this call from boxing it again.
        Write(value, value.GetType());
        json.WriteEndObject();
    }

    void WriteItems(IList items, Type elementType)
    {
        // Enumerating such an array would flatten it and lose its dimensions.
        if (items is Array { Rank: > 1 }) throw new InvalidDataException($"A {items.GetType().Name} cannot be stored");

        if (isForBundle && items is Array array && PackedArrays.Suits(array))
        {
            json.WriteBase64StringValue(PackedArrays.BytesOf(array));
            return;
        }

        json.WriteStartArray();
        foreach (object? item in items) Write(item, elementType);
        json.WriteEndArray();
    }
}
