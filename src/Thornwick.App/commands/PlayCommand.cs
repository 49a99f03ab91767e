using System.Globalization;
using Thornwick.Server;
using ZuEngine.Desktop;

namespace Thornwick.App;

/// <summary>Plays in a window, against a back end of its own unless another is named.</summary>
static class PlayCommand
{
    public static int Run(string contentFolder, string profile, string? server, CultureInfo machineCulture)
    {
        if (!RelativePath.IsSafe(profile)) return Refuse($"\"{profile}\" cannot be the name of a profile.");

        Uri? joined = null;
        if (server != null && (joined = AddressOf(server)) == null) return Refuse($"\"{server}\" is not a host name.");
        try
        {
            // Before the content build, which takes a while, so that a missing display is reported at once.
            DisplayProbe.Require(Game.Title);
            if (!BuildContentCommand.RunApart(contentFolder)) return 1;

            return Play(contentFolder, profile, joined, machineCulture);
        }
        catch (NoDisplayException exception)
        {
            return Refuse(exception.Message);
        }
    }

    static int Play(string contentFolder, string profile, Uri? joined, CultureInfo machineCulture)
    {
        string profileFolder = Folders.Profile(profile);
        using var log = new LogFile(profileFolder, LogLevel.Warning);

        // The back end warms up while the window opens.
        if (FreePorts(BackEndPorts.StandardOrFree) is not { } ports) return 1;
        var own = joined == null ? new BackEndProcess(contentFolder, Folders.ServerData(profile), ports) : null;
        try
        {
            using var window = new WindowHost(Game.Title) { profileFolder = profileFolder };
            Device.language = Device.LanguageOf(CultureInfo.CurrentUICulture);
            Device.culture = Device.CultureOf(machineCulture);
            Game.Start(window, contentFolder, joined ?? own!.address);
            try
            {
                if (own == null) return Play();

                var state = BackEndStart.Await(own.ready, Engine.RunFrame);
                if (state == BackEndState.Ended && ports == BackEndPorts.standard)
                {
                    // Another program took the standard ports after they were found free.
                    own.Dispose();
                    if (FreePorts(BackEndPorts.Free) is not { } others) return 1;
                    own = new BackEndProcess(contentFolder, Folders.ServerData(profile), ports = others);
                    Game.UseBackEnd(own.address);
                    state = BackEndStart.Await(own.ready, Engine.RunFrame);
                }

                switch (state)
                {
                    case BackEndState.Closed: return 0;
                    case BackEndState.Ended: return Refuse($"The back end did not start:\n{own.output}");
                    case BackEndState.Stalled:
                        double patience = BackEndStart.patience.TotalSeconds;
                        Refuse($"The back end has not started within {patience} s:\n{own.output}");
                        while (!Engine.isQuitting) Engine.RunFrame();
                        return 1;
                }

                Console.WriteLine(HowToJoin(ports));
                return Play();
            }
            finally
            {
                Engine.Stop();
            }
        }
        finally
        {
            own?.Dispose();
        }
    }

    /// <summary>What a second player on this machine types to join a back end that this process runs.</summary>
    public static string HowToJoin(BackEndPorts ports)
    {
        string port = ports == BackEndPorts.standard ? "" : $":{ports.content}";
        return $"A second player on this machine joins with: ./play --server localhost{port} --profile two";
    }

    /// <summary>Null, once the player has been told why, when this machine has no five ports in a row to spare.</summary>
    static BackEndPorts? FreePorts(Func<BackEndPorts> search)
    {
        try
        {
            return search();
        }
        catch (IOException exception)
        {
            Refuse($"The back end cannot start: {exception.Message}");
            return null;
        }
    }

    static int Play()
    {
        Game.Launch();
        while (!Engine.isQuitting) Engine.RunFrame();
        return 0;
    }

    static Uri? AddressOf(string server)
    {
        // A scheme without a default port tells whether the player named one.
        if (!Uri.TryCreate($"thornwick://{server}", UriKind.Absolute, out var given) || given.Host.Length == 0)
            return null;

        return new UriBuilder("http", given.Host, given.Port < 0 ? BackEndPorts.standard.content : given.Port).Uri;
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
