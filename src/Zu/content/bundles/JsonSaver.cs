using ZuUtility;

namespace AssetBundles;

/// <summary>A versioned record that knows its own file, and can also be read from a text.</summary>
public abstract class JsonSaver : JsonRecord
{
    protected JsonSaver() => version = currentVersion;

    public abstract string? filePath { get; }

    public void Save() => Write(GetStreamWriter);

    public void Load() => Read(GetStreamReader);

    public void FromJson(string text) => Read(() => new StringReader(text));

    protected virtual TextWriter GetStreamWriter() => new StreamWriter(filePath!);

    protected virtual TextReader? GetStreamReader() => File.Exists(filePath) ? new StreamReader(filePath) : null;
}
