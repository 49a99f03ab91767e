namespace ZuEngine;

/// <summary>
/// The assets and scenes that ship with the program, and so are there before anything has been downloaded.
/// </summary>
public static class BuiltIn
{
    public const string BundleName = "builtin";

    static readonly List<EngineObject> added = [];
    static Bundle? bundle;

    static BuiltIn() => Engine.stopped += () =>
    {
        added.Clear();
        bundle = null;
    };

    /// <summary>Opens the built-in bundle in the folder, which becomes the device's shipped folder.</summary>
    public static void Open(string shippedFolder)
    {
        Device.shippedFolder = shippedFolder;
        bundle = Bundle.Open(File.ReadAllBytes(Path.Combine(shippedFolder, BundleName)));
        bundle.LoadAll<LocalizationSource>();
    }

    /// <summary>Offers an asset or a template that was made in code, under its name.</summary>
    public static void Add(EngineObject asset) => added.Add(asset);

    /// <summary>Null when there is no such asset.</summary>
    public static T? Load<T>(string name) where T : EngineObject =>
        added.OfType<T>().LastOrDefault(asset => asset.name == name) ?? bundle?.Load<T>(name);
}
