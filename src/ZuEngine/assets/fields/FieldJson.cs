using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// The stored fields of one object as JSON text, with its save and load hooks. A reference to an engine object is
/// written as its instance identifier, so it holds only within this process.
/// </summary>
public static class FieldJson
{
    const string IdentifierKey = nameof(EngineObject.instanceID);

    static readonly ConcurrentDictionary<int, WeakReference<EngineObject>> referredTo = new();

    public static string Write(object value, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options =
            new JsonWriterOptions { Indented = indented, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            var writer = new FieldWriter(json, target => WriteLink(json, target), isForBundle: false);
            if (value is EngineObject) writer.WriteRecord(value);
            else writer.Write(value, value.GetType());
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <exception cref="JsonException">The text is malformed, or does not fit the type.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type) =>
        Parse(
            text,
            keepsRecords: false,
            (reader, json) => reader.Read(json, type) ?? throw new JsonException("No value"));

    /// <summary>Fields that the text leaves out keep their values, in nested records too.</summary>
    /// <inheritdoc cref="Read{T}"/>
    public static void Overwrite(string text, object target)
    {
        Parse(text, keepsRecords: true, (reader, json) =>
        {
            reader.Fill(target, json);
            return target;
        });
        (target as Behaviour)?.FollowActivity();
    }

    static object Parse(string text, bool keepsRecords, Func<FieldReader, JsonElement, object> read)
    {
        List<IAfterLoad> awaitingHook = [];
        object result;
        try
        {
            using var json = JsonDocument.Parse(text);
            result =
                read(new FieldReader(FollowLink, awaitingHook.Add) { keepsRecords = keepsRecords }, json.RootElement);
        }
        catch (Exception exception) when (exception.GetType() != typeof(JsonException))
        {
            throw new JsonException(exception.Message, exception);
        }

        foreach (var target in awaitingHook) target.AfterLoad();
        return result;
    }

    static void WriteLink(Utf8JsonWriter json, EngineObject target)
    {
        referredTo.TryAdd(target.instanceID, new(target));
        json.WriteStartObject();
        json.WriteNumber(IdentifierKey, target.instanceID);
        json.WriteEndObject();
    }

    static EngineObject? FollowLink(JsonElement link) =>
        referredTo.TryGetValue(link.GetProperty(IdentifierKey).GetInt32(), out var weak)
        && weak.TryGetTarget(out var target)
            ? target
            : null;
}
