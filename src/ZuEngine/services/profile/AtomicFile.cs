namespace ZuEngine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Creates the file's folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
