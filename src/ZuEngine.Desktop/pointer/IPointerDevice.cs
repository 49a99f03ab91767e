namespace ZuEngine.Desktop;

/// <summary>The pointer as the window system reports it, once a frame, and the two things that a window asks of it.</summary>
interface IPointerDevice
{
    bool hasFocus { get; }

    /// <summary>Pixels from the window's top-left corner; while held, where the window reckons the hidden pointer.</summary>
    Vector2 position { get; }

    /// <summary>Pixels since the last poll, down the screen positive.</summary>
    Vector2 travel { get; }

    Vector2 windowSize { get; }

    /// <summary>Hides the pointer, keeps it to the window and puts it in the window's middle.</summary>
    void Hold();

    void Free();
}
