namespace AssetBundles;

/// <summary>The size and version of each bundle, for places that cannot be asked.</summary>
public sealed class DownloadContentInfo(string? filePath) : JsonSaver
{
    public const string DefaultName = "DownloadContentInfo.json";

    public List<string> serializedContents = [];
    public List<ContentInfo> serializedContentInfos = [];

    /// <summary>By full name.</summary>
    public Dictionary<string, ContentInfo> contentInfos { get; set; } = [];

    public override int currentVersion => 0;
    public override string? filePath { get; } = filePath;

    public override void Reset()
    {
        (contentInfos ??= []).Clear();
        (serializedContents ??= []).Clear();
        (serializedContentInfos ??= []).Clear();
    }

    public override void Serialize() =>
        (serializedContents, serializedContentInfos) = ([.. contentInfos.Keys], [.. contentInfos.Values]);

    /// <summary>Lists that are missing, or that do not pair up, leave the record empty.</summary>
    public override void Deserialize()
    {
        if (serializedContents == null || serializedContentInfos == null
            || serializedContents.Count != serializedContentInfos.Count)
        {
            Reset();
            return;
        }

        contentInfos.Clear();
        for (int i = 0; i < serializedContents.Count; i++) contentInfos[serializedContents[i]] = serializedContentInfos[i];
    }
}

/// <summary>One bundle's size and version.</summary>
public record struct ContentInfo(Hash128 hash, ulong bytes) : IBeforeSave, IAfterLoad
{
    [NotStored]
    public Hash128 hash = hash;

    public ulong bytes = bytes;
    public string hashString = "";

    public void BeforeSave() => hashString = hash.ToString();

    public void AfterLoad() => hash = Hash128.Parse(hashString);
}
