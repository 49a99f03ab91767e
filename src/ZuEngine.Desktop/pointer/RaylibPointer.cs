/*
 * Passes each question straight to Raylib and stores nothing, so position and travel change only
 * when Raylib polls its input.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

sealed class RaylibPointer : IPointerDevice
{
    public bool hasFocus => Raylib.IsWindowFocused();

    public Vector2 position => Raylib.GetMousePosition();

    public Vector2 travel => Raylib.GetMouseDelta();

    public Vector2 windowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Hold() => Raylib.DisableCursor();

    public void Free() => Raylib.EnableCursor();
}
