using Raylib_cs;

namespace ZuEngine.Desktop;

public sealed partial class WindowHost
{
    const string PlacementKey = "Window";

    bool isPlaced;
    (int x, int y, int width, int height) placement;

    /// <summary>
    /// On the first frame, opens the window where the player last left it; after that, keeps note of each move and
    /// resize in the preferences, so that the next start opens it there again.
    /// </summary>
    void KeepPlacement()
    {
        if (!isPlaced)
        {
            isPlaced = true;
            RestorePlacement();
        }

        var position = Raylib.GetWindowPosition();
        var now = ((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now == placement) return;

        placement = now;
        Preferences.SetString(PlacementKey, $"{now.Item1} {now.Item2} {now.Item3} {now.Item4}");
    }

    void RestorePlacement()
    {
        var saved = Preferences.GetString(PlacementKey).Split(' ');
        if (saved.Length != 4 || !int.TryParse(saved[0], out int x) || !int.TryParse(saved[1], out int y)
            || !int.TryParse(saved[2], out int width) || !int.TryParse(saved[3], out int height))
            return;

        (width, height) = (Math.Max(LeastWidth, width), Math.Max(LeastHeight, height));
        Raylib.SetWindowSize(width, height);
        FitToMonitor(width, height);

        // A monitor that has gone since, or moved, leaves the window where it opened rather than out of sight.
        if (IsOnAMonitor(x, y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) Raylib.SetWindowPosition(x, y);
    }

    static bool IsOnAMonitor(int x, int y, int width, int height)
    {
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            var area = new Rect(corner.X, corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (area.Contains(new(x, y)) && area.Contains(new(x + width - 1, y + height - 1))) return true;
        }

        return false;
    }
}
