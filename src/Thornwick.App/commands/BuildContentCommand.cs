using Thornwick.Authoring;

namespace Thornwick.App;

/// <summary>Builds content and reports its mistakes. The results are exit codes.</summary>
public static class BuildContentCommand
{
    public const string Name = "build-content";

    public static int Run(string contentFolder) => Run(ContentBuild.OfGame(contentFolder));

    public static int Run(ContentBuild build)
    {
        Log.written += (_, line) => Console.WriteLine(line);
        try
        {
            build.RunIfStale();
            return 0;
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine($"The content has mistakes:\n{exception.Message}");
            return 1;
        }
    }

    /// <summary>Authoring runs game code, whose static state must not leak into a game or a server.</summary>
    public static bool RunApart(string contentFolder)
    {
        if (ContentBuild.OfGame(contentFolder).isUpToDate) return true;

        Console.WriteLine("Building the content...");
        using var builder =
            ChildProcess.Start(typeof(Game).Assembly, [Name, "--content", contentFolder], Console.WriteLine);
        return builder.exit.Result == 0;
    }
}
