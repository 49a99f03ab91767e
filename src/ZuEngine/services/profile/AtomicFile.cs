using System.Collections.Concurrent;

namespace ZuEngine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Ends the name of a draft, which a crash can leave behind.</summary>
    public const string DraftExtension = ".part";

    /// <summary>The full paths of the drafts that this process is writing now, on any thread.</summary>
    static readonly ConcurrentDictionary<string, byte> drafts = new();

    /// <summary>Creates the file's folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = Path.GetFullPath($"{path}.{Guid.NewGuid():N}{DraftExtension}");
        drafts[draft] = 0;
        try
        {
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
            drafts.TryRemove(draft, out _);
        }
    }

    /// <summary>
    /// Deletes the drafts in a folder and below that were left by a write that never finished. Those that this
    /// process is writing stay.
    /// </summary>
    public static void DeleteLeftDrafts(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return;

            foreach (string draft in Directory.GetFiles(folder, $"*{DraftExtension}", SearchOption.AllDirectories))
            {
                if (!drafts.ContainsKey(Path.GetFullPath(draft))) File.Delete(draft);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Left-over drafts in {folder} could not be deleted: {exception.Message}");
        }
    }
}
