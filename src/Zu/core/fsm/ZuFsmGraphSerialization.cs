/*
 * Walks a graph recursively through its public stored fields and writes it as indented JSON. Write
 * picks the form for each value, and WriteMembers spells out an object the first time it is met.
 * Both share one table of ids, keyed by reference and created anew for each export, which is what
 * lets cyclic graphs end.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZuFsm;

/// <summary>
/// Exports a graph as JSON in which each object is written once, with "$id", and is a "$ref" after that.
/// </summary>
public static class ZuFsmGraphSerialization
{
    // Depth follows the longest chain of transitions, not the nesting that an author sees.
    static readonly JsonWriterOptions layout = new() { Indented = true, NewLine = "\n", MaxDepth = int.MaxValue };

    /// <summary>
    /// NaN and the infinities are written as strings; without this option they would make the
    /// serializer throw.
    /// </summary>
    static readonly JsonSerializerOptions scalars = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        MaxDepth = int.MaxValue,
    };

    public static string Serialize(ZuFsmGraph graph)
    {
        using var buffer = new MemoryStream(256);
        // The writer is disposed before the buffer is read, because disposal flushes its last
        // bytes.
        using (var json = new Utf8JsonWriter(buffer, layout)) Write(
            json, graph, new(ReferenceEqualityComparer.Instance));
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Write(Utf8JsonWriter json, object? value, Dictionary<object, string> ids)
    {
        if (!value.IsAlive())
        {
            json.WriteNullValue();
        }
        else if (value is IConvertible)
        {
            // Covers strings, numbers, booleans and enums. Enums come out as numbers, so
            // ZuFsmConditionMode.Greater is written as 2.
            JsonSerializer.Serialize(json, value, scalars);
        }
        else if (value is IList items)
        {
            // Lists get no id, so one that two objects share is written out twice.
            json.WriteStartArray();
            foreach (object? item in items) Write(json, item, ids);
            json.WriteEndArray();
        }
        else
        {
            json.WriteStartObject();
            if (ids.TryGetValue(value, out string? id)) json.WriteString("$ref", id);
            else WriteMembers(json, value, ids);
            json.WriteEndObject();
        }
    }

    static void WriteMembers(Utf8JsonWriter json, object value, Dictionary<object, string> ids)
    {
        var type = value.GetType();
        // The id is recorded before the fields are visited, so a transition leading back to its
        // own state finds it and writes a "$ref". Ids count up from "1". Structs get none, since
        // each boxed copy is a different reference.
        if (!type.IsValueType) json.WriteString("$id", ids[value] = $"{ids.Count + 1}");
        json.WriteString("$type", type.FullName);
        if (value is Asset asset) json.WriteString("name", asset.name);

        foreach (var field in StoredFields.Of(type).Where(field => field.IsPublic))
        {
            json.WritePropertyName(field.Name);
            Write(json, field.GetValue(value), ids);
        }
    }
}
