/*
 * Starts the game as a separate process with a display address that cannot be opened, then judges
 * its exit code, its output and the content folder it was given. PlayWithDisplay runs the process
 * and returns code and text; Play does the judging and cleans up.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Thornwick.App;

namespace Thornwick.Scenarios;

/// <summary>Playing with a display that cannot be opened is refused at once, before the content is built.</summary>
public sealed class UnreachableDisplayScenario : Scenario
{
    protected override void Play()
    {
        Step("The game says so and builds nothing", () =>
        {
            // A new, empty folder, so a single entry found in it afterwards must have come from
            // the game.
            string content = Directory.CreateTempSubdirectory("thornwick-no-display-").FullName;
            try
            {
                var (exitCode, output) = PlayWithDisplay(":4711", content);
                ExpectEqual(1, exitCode);
                Expect(output.Contains("needs a display"), $"the refusal, but the game said: {output}");
                Expect(!output.Contains("Building the content"), $"no content build, but the game said: {output}");
                ExpectEqual(0, Directory.GetFileSystemEntries(content).Length);
            }
            finally
            {
                // Runs even when a check above fails, so no folder is left behind.
                Directory.Delete(content, recursive: true);
            }
        });
    }

    static (int exitCode, string output) PlayWithDisplay(string display, string content)
    {
        // The runtime directory lies three levels below the root of the installation, as in
        // shared/Microsoft.NETCore.App/version, and the dotnet host sits in that root.
        string dotnet = Path.GetFullPath("../../../dotnet", RuntimeEnvironment.GetRuntimeDirectory());
        var start = new ProcessStartInfo(dotnet, [typeof(Game).Assembly.Location, "--content", content])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Left unread, a full pipe would block the
        // game and look like a hang.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        // A game that gives up at once exits within moments; the bound only tells a hang from a busy machine.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // Child processes are ended too, and the code -1 makes the check for 1 fail.
            process.Kill(entireProcessTree: true);
            return (-1, "still running after 60 s");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
