using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// Small values that outlast a run, kept in the profile. Changes are saved at the end of their frame. A key that is
/// absent, or holds another kind of value, reads as the fallback.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static readonly JsonSerializerOptions format = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    static SortedDictionary<string, Value>? loaded;
    static bool hasChanges;

    /// <summary>The file is there but could not be read: the run goes on with defaults and leaves it as it is.</summary>
    static bool isUnreadable;

    static Preferences() => Engine.stopped += () =>
    {
        Save();
        loaded = null;
    };

    static SortedDictionary<string, Value> values => loaded ??= Load();

    static string path => Path.Combine(Engine.host.profileFolder, FileName);

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).whole ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).number ?? fallback;

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Value { whole = value });

    public static void SetFloat(string key, float value) => Set(key, new Value { number = value });

    public static void SetString(string key, string value) => Set(key, new Value { text = value });

    public static void Delete(string key) => hasChanges |= values.Remove(key);

    /// <summary>Writes pending changes now.</summary>
    public static void Save()
    {
        if (!hasChanges || isUnreadable) return;

        hasChanges = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    static void Set(string key, Value value)
    {
        hasChanges |= !values.TryGetValue(key, out var old) || old != value;
        values[key] = value;
    }

    static SortedDictionary<string, Value> Load()
    {
        isUnreadable = false;
        if (ReadStored() is not { } bytes) return new(StringComparer.Ordinal);

        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, Value>>(bytes, format);
            return new(stored ?? throw new JsonException(), StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            KeepAside();
            return new(StringComparer.Ordinal);
        }
    }

    /// <summary>Moves a damaged file out of the way, or else leaves it where it is and saves nothing over it.</summary>
    static void KeepAside()
    {
        string aside = $"{path}.damaged";
        for (int copy = 2; Path.Exists(aside); copy++) aside = $"{path}.damaged{copy}";
        try
        {
            File.Move(path, aside);
            Log.Error($"The preferences file is damaged, and has been kept aside as {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            isUnreadable = true;
            Log.Error($"The preferences file {path} is damaged, so defaults are used and nothing is saved to it: "
                + exception.Message);
        }
    }

    /// <summary>Null when there is nothing to read, or when what is there cannot be read.</summary>
    static byte[]? ReadStored()
    {
        try
        {
            // Opening a folder fails differently on each system; this says what is wrong.
            if (Directory.Exists(path)) throw new IOException("A folder stands where the file should be");

            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            isUnreadable = true;
            Log.Error(
                $"The preferences file {path} cannot be read, so defaults are used and nothing is saved to it: "
                + exception.Message);
            return null;
        }
    }

    readonly record struct Value(int? whole, float? number, string? text);
}
