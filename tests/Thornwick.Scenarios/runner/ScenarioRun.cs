using System.Collections.Concurrent;
using System.Diagnostics;
using Thornwick.App;
using Thornwick.Server;

namespace Thornwick.Scenarios;

/// <summary>
/// One scenario from the outside: its content, its back end, a process for each peer, and the verdict.
/// </summary>
sealed class ScenarioRun
{
    public const string BuildRole = "--build-for", PeerRole = "--peer";

    readonly string name;
    readonly RunOptions options;
    readonly Scenario scenario;
    readonly Rendezvous rendezvous;
    readonly string folder = Directory.CreateTempSubdirectory("thornwick-scenario-").FullName;
    readonly ConcurrentBag<ChildProcess> children = [];
    readonly ConcurrentQueue<string> output = new(), notes = new();
    readonly TaskCompletionSource<string> failure = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly string[] currentSteps;
    readonly List<BackEndProcess> backEnds = [];
    readonly Lock peakLock = new();
    BackEndPorts? ports;
    VirtualScreen? screen;
    bool isServerDown;

    public ScenarioRun(string name, RunOptions options)
    {
        this.name = name;
        this.options = options;
        scenario = ScenarioCatalog.Create(name);
        rendezvous = new Rendezvous(scenario.peerCount);
        currentSteps = [.. Enumerable.Repeat("start", scenario.peerCount)];
    }

    /// <summary>The most memory that any one of the games held, from what they said until they ended.</summary>
    public long peakResidentBytes { get; private set; }

    /// <summary>After a failed run, its name and what failed, for a list at the end of a long report.</summary>
    public string? summary { get; private set; }

    /// <summary>Prints the verdict, and gives true for a pass. A failure's profiles and logs are kept.</summary>
    public async Task<bool> Run()
    {
        var watch = Stopwatch.StartNew();
        if (await Timed("building the content", BuildContent) && await Timed("opening a screen", OpenScreen)
            && await Timed("starting the back end", StartServer))
            await Timed("playing", async () => { await PlayAll(); return true; });

        bool hasServerDied = backEnds is [.., { hasEnded: true }] && !isServerDown;
        foreach (var child in children) child.Kill();
        screen?.Dispose();
        foreach (var backEnd in backEnds)
        {
            backEnd.Dispose();
            if (backEnd.firstError != null && !scenario.allowsServerErrors)
                Fail($"the back end logged {backEnd.firstError}");
        }

        if (hasServerDied) Fail($"the back end ended:\n{backEnds[^1].output}");
        return Report(watch.Elapsed);
    }

    /// <summary>With THORNWICK_SCENARIO_TIMING=1, notes how long a part of the run took.</summary>
    async Task<bool> Timed(string what, Func<Task<bool>> part)
    {
        long start = Stopwatch.GetTimestamp();
        bool isDone = await part();
        if (FrameTimings.isOn)
            notes.Enqueue($"timing: {what}: {Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s");
        return isDone;
    }

    bool Report(TimeSpan time)
    {
        if (failure.Task.IsCompleted)
        {
            string[] lines =
                [failure.Task.Result, .. notes, .. output.TakeLast(40), .. LastWarnings(), $"Logs: {folder}"];
            string details = string.Join('\n', lines).Replace("\n", "\n    ");
            Console.WriteLine($"FAIL {name} ({time.TotalSeconds:0.0} s)\n    {details}");
            summary = $"{name}: {failure.Task.Result}".Replace("\n", "\n    ");
            return false;
        }

        Directory.Delete(folder, recursive: true);
        Console.WriteLine(string.Join("\n    ", [$"pass {name} ({time.TotalSeconds:0.0} s)", .. notes]));
        return true;
    }

    /// <summary>
    /// The last warnings and errors in each game's log, which often tell why a step went wrong where the folder of
    /// logs cannot be read afterwards.
    /// </summary>
    IEnumerable<string> LastWarnings()
    {
        const int Most = 8;

        for (int peer = 0; peer < scenario.peerCount; peer++)
        {
            string log = Path.Combine(folder, $"peer{peer}", "log.txt");
            if (!File.Exists(log)) continue;

            using var reader =
                new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var warnings = new Queue<string>();
            while (reader.ReadLine() is { } line)
            {
                if (!IsWarning(line)) continue;

                warnings.Enqueue(line);
                if (warnings.Count > Most) warnings.Dequeue();
            }

            if (warnings.Count == 0) continue;

            yield return scenario.peerCount > 1 ? $"last warnings of peer {peer}:" : "last warnings:";
            foreach (string warning in warnings) yield return $"  {warning}";
        }

        // A line starts with the time of day, then the level.
        static bool IsWarning(string line) => line.Split(' ', 3) is [_, "Warning" or "Error", _];
    }

    bool Fail(string reason)
    {
        failure.TrySetResult(reason);
        return false;
    }

    ChildProcess Start(string role, string argument, Action<string> onLine)
    {
        var child = ChildProcess.Start(typeof(Scenario).Assembly, [role, argument], onLine, screen?.display);
        children.Add(child);
        return child;
    }

    async Task<bool> BuildContent() =>
        scenario.ContentBuild().isUpToDate
        || await Start(BuildRole, name, output.Enqueue).exit == 0
        || Fail("the content could not be built");

    /// <summary>A scenario that plays by real input gets a screen of its own, whether or not there is a display.</summary>
    async Task<bool> OpenScreen()
    {
        if (!scenario.playsByRealInput) return true;

        (screen, string problem) = await VirtualScreen.Start();
        return screen != null || Fail($"it plays in a window on a screen of its own, but {problem}");
    }

    async Task<bool> StartServer()
    {
        const int Tries = 3;

        // Chosen at the last moment: while the content is being built, another run could take them. Another run
        // that found the same ports free at the same moment takes them first, and then this one tries others.
        bool isFirst = ports == null;
        for (int tries = 1; ; tries++)
        {
            ports ??= BackEndPorts.Free();
            string dataFolder = Path.Combine(folder, "server");
            ScenarioLimits.WriteTo(dataFolder);
            var backEnd = new BackEndProcess(scenario.ContentBuild().folder, dataFolder, ports.Value);
            backEnds.Add(backEnd);
            isServerDown = false;
            if (await backEnd.ready) return true;
            if (!isFirst || tries == Tries) return Fail($"the back end did not start:\n{backEnd.output}");

            backEnds.Remove(backEnd);
            backEnd.Dispose();
            ports = null;
        }
    }

    async Task PlayAll()
    {
        var peers = Task.WhenAll(Enumerable.Range(0, scenario.peerCount).Select(PlayPeer));
        var timeLimit = Task.Delay(scenario.timeLimit * (options.usesWindow ? 10 : 1));
        if (await Task.WhenAny(peers, failure.Task, timeLimit) == timeLimit)
            Fail($"ran out of time at \"{string.Join("\", \"", currentSteps)}\"");
        if (peers.IsFaulted) Fail($"{peers.Exception}");
    }

    async Task PlayPeer(int peer)
    {
        var setup = new PeerSetup
        {
            scenario = name,
            peer = peer,
            profileFolder = Path.Combine(folder, $"peer{peer}"),
            backEnd = backEnds[0].address.AbsoluteUri,
            usesWindow = options.usesWindow || scenario.playsByRealInput,
            isWatched = options.usesWindow,
            shotsFolder = options.shotsFolder,
        };
        while (await PlayOneLife(setup) is { request: PeerRequest.Restart } last)
            setup.stepsDone = int.Parse(last.value);
        rendezvous.Leave(peer);
    }

    /// <summary>Gives the last message of a process that ended as it announced, and otherwise null.</summary>
    async Task<PeerMessage?> PlayOneLife(PeerSetup setup)
    {
        var started = new TaskCompletionSource<ChildProcess>();
        PeerMessage? last = null;
        started.SetResult(Start(PeerRole, FieldJson.Write(setup), async line =>
        {
            if (!line.StartsWith(PeerMessage.Prefix, StringComparison.Ordinal))
            {
                output.Enqueue(line);
                return;
            }

            last = FieldJson.Read<PeerMessage>(line[PeerMessage.Prefix.Length..]);
            NotePeak(last.peakResidentBytes);
            string answer = await Answer(last, setup.peer);
            (await started.Task).Send(FieldJson.Write(answer));
        }));

        int exitCode = await started.Task.Result.exit;
        if (last?.request is PeerRequest.Finish or PeerRequest.Restart) return last;

        Fail($"{Where(setup.peer)}: the game ended with code {exitCode}");
        return null;
    }

    void NotePeak(long bytes)
    {
        lock (peakLock) peakResidentBytes = Math.Max(peakResidentBytes, bytes);
    }

    async Task<string> Answer(PeerMessage message, int peer)
    {
        switch (message.request)
        {
            case PeerRequest.BeginStep:
                currentSteps[peer] = message.key;
                if (options.showsSteps) Console.WriteLine($"  {Where(peer)}");
                break;
            case PeerRequest.Meet:
                return await rendezvous.Meet(message.key, peer);
            case PeerRequest.Share:
                rendezvous.Share(message.key, message.value);
                break;
            case PeerRequest.Fetch:
                return await rendezvous.Fetch(message.key);
            case PeerRequest.KillServer:
                isServerDown = true;
                await Task.Run(backEnds[^1].Kill);
                break;
            case PeerRequest.StartServer:
                await StartServer();
                break;
            case PeerRequest.Note:
                notes.Enqueue(message.value);
                break;
            case PeerRequest.Fail:
                Fail($"{Where(peer)}: {message.value}");
                break;
        }

        return "";
    }

    string Where(int peer) => (scenario.peerCount > 1 ? $"peer {peer}: " : "") + currentSteps[peer];
}
