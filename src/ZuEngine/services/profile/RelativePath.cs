namespace ZuEngine;

/// <summary>Guards folders against names that come from outside.</summary>
public static class RelativePath
{
    /// <summary>True for names joined with "/" that cannot lead out of the folder which they are put under.</summary>
    public static bool IsSafe(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && !path.Split('/').Any(part => part is "" or "." or "..");
}
