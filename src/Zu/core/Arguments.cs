/*
 * Reads the command line once, on the first call to Initialize or IsProvided, and keeps it in
 * static state indexed both by argument and by position.
 */
namespace ZuUtility;

/// <summary>The command line that this process was started with.</summary>
public static class Arguments
{
    static Dictionary<string, int> argToIndexDict = [];
    static Dictionary<int, string> indexToArgDict = [];
    static string[] args = [];
    static bool initialized;

    public static void Initialize()
    {
        if (initialized) return;

        argToIndexDict = [];
        indexToArgDict = [];
        args = ReadCommandLine();
        foreach (var (index, arg) in args.Index())
        {
            // A repeated argument keeps its last index: for "-a -b -a" at 1 to 3, "-a" maps to 3,
            // while the other map keeps all three.
            argToIndexDict[arg] = index;
            indexToArgDict[index] = arg;
        }
        initialized = true;
    }

    /// <summary>Matches whole arguments, and minds their case.</summary>
    public static bool IsProvided(string argName)
    {
        Initialize();
        return argToIndexDict.ContainsKey(argName);
    }

    static string[] ReadCommandLine()
    {
        try
        {
            // The first element is the program's own name, so real arguments start at index 1.
            return Environment.GetCommandLineArgs();
        }
        catch (Exception)
        {
            // A failed read counts as an empty command line, and since Initialize still completes,
            // it is not tried again.
            return [];
        }
    }
}
