using ZuUtility;

namespace Utilities;

/// <summary>A versioned record that is saved to, and loaded from, any file.</summary>
public abstract class JsonSaver : JsonRecord
{
    public void Save(string filePath) => Write(() => GetStreamWriter(filePath));

    public void Load(string filePath) => Read(() => GetStreamReader(filePath));

    protected virtual TextWriter GetStreamWriter(string filePath) => new StreamWriter(filePath);

    protected virtual TextReader? GetStreamReader(string filePath) =>
        File.Exists(filePath) ? new StreamReader(filePath) : null;
}
