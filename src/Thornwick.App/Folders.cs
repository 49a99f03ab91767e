namespace Thornwick.App;

/// <summary>Built content lies beside the program; players' data lies in the user's data folder.</summary>
public static class Folders
{
    public const string DefaultProfile = "default";

    public static string content => Path.Combine(AppContext.BaseDirectory, "content");

    static string userData => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Thornwick");

    public static string Profile(string name) => Path.Combine(userData, "profiles", name);

    /// <summary>Each profile's private back end has accounts of its own, since two may run at once.</summary>
    public static string ServerData(string profile) => Path.Combine(userData, "servers", profile);
}
