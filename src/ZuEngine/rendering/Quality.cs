namespace ZuEngine;

/// <summary>Settings that trade looks for speed. The frame cap is <see cref="Engine.frameRateCap"/>.</summary>
public static class Quality
{
    static Quality()
    {
        Reset();
        Engine.stopped += Reset;
    }

    /// <summary>
    /// The most lines at which the world is drawn; 0 for the window's. The UI always has the window's.
    /// </summary>
    public static int renderHeight { get; set; }

    public static bool hasShadows { get; set; }

    /// <summary>Metres round the camera within which shadows are sure to be drawn; ahead they reach further.</summary>
    public static float shadowDistance { get; set; }

    /// <summary>Doubles the resolution of the shadows.</summary>
    public static bool hasFineShadows { get; set; }

    /// <summary>The most point lights that fall on one object; the shaders have a limit of their own.</summary>
    public static int lightsPerDraw { get; set; }

    /// <summary>How often textures with mipmaps are halved.</summary>
    public static int skippedMipLevels { get; set; }

    /// <summary>The size in pixels at which the world is drawn.</summary>
    public static Vector2 renderSize
    {
        get
        {
            var window = Vector2.Max(Engine.host.screenSize, Vector2.One);
            return renderHeight <= 0 || renderHeight >= window.Y
                ? window
                : new(MathF.Max(1, MathF.Floor(window.X * renderHeight / window.Y)), renderHeight);
        }
    }

    static void Reset()
    {
        (renderHeight, hasShadows, shadowDistance, hasFineShadows, skippedMipLevels) = (0, true, 16, false, 0);
        lightsPerDraw = ViewLights.MaxPerDraw;
    }
}
