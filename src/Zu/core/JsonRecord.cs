namespace ZuUtility;

/// <summary>A record that is kept as versioned JSON. Failures are logged, and never thrown.</summary>
public abstract class JsonRecord
{
    public int version;

    public abstract int currentVersion { get; }

    public abstract void Reset();

    /// <summary>Fills the stored fields from the run-time state.</summary>
    public abstract void Serialize();

    /// <summary>Rebuilds the run-time state from the stored fields.</summary>
    public abstract void Deserialize();

    /// <summary>Unless overridden, a record of another version is thrown away.</summary>
    protected virtual void Upgrade(int previousVersion) => Reset();

    protected void Write(Func<TextWriter> open) => Log.Guard(() =>
    {
        version = currentVersion;
        Serialize();

        // Opening truncates the file, so it waits until there is something to put in its place.
        string text = FieldJson.Write(this);
        using var writer = open();
        writer.Write(text);
    });

    /// <summary>With nothing to open, or after any failure, the record is reset.</summary>
    protected void Read(Func<TextReader?> open)
    {
        try
        {
            using var reader = open();
            if (reader == null)
            {
                Reset();
                return;
            }

            FieldJson.Overwrite(reader.ReadToEnd(), this);
            Deserialize();
            if (version != currentVersion) Upgrade(version);
        }
        catch (Exception exception)
        {
            Reset();
            Log.Exception(exception);
        }
    }
}
