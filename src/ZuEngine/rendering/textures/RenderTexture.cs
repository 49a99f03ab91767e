namespace ZuEngine;

public enum PixelFormat
{
    Standard,

    /// <summary>Half-precision channels, which can exceed 1.</summary>
    HighRange,
}

/// <summary>A texture that cameras and blits draw into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>A borrowed texture that lies unused for this many frames is destroyed.</summary>
    const int SpareLifetime = 120;

    static readonly List<RenderTexture> spares = [];

    public int depthBits;
    public PixelFormat format;

    /// <summary>Above 1, a camera smooths the edges of what it draws here.</summary>
    public int samples = 1;

    int returnedFrame;

    static RenderTexture() => Engine.stopped += static () => DropSpares(olderThan: int.MaxValue);

    public RenderTexture()
    {
    }

    public RenderTexture(int width, int height, int depthBits = 0, PixelFormat format = PixelFormat.Standard)
        : base(Math.Max(width, 1), Math.Max(height, 1), []) => (this.depthBits, this.format) = (depthBits, format);

    public bool isBorrowed { get; private set; }

    /// <summary>A temporary texture with any content, to be handed back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height, int depthBits = 0, PixelFormat format = default)
    {
        var wanted = (Math.Max(width, 1), Math.Max(height, 1), depthBits, format);
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            var spare = spares[i];
            if (spare == null || (spare.width, spare.height, spare.depthBits, spare.format) != wanted) continue;

            spares.RemoveAt(i);
            spare.isBorrowed = true;
            return spare;
        }

        return new(width, height, depthBits, format) { isBorrowed = true };
    }

    public void Return()
    {
        if (!isBorrowed) return;

        isBorrowed = false;
        returnedFrame = Clock.frame;
        spares.Add(this);
    }

    internal static void DropUnusedSpares() => DropSpares(olderThan: Clock.frame - SpareLifetime);

    static void DropSpares(int olderThan)
    {
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            if (spares[i].returnedFrame >= olderThan) continue;

            spares[i].DestroyNow();
            spares.RemoveAt(i);
        }
    }
}
