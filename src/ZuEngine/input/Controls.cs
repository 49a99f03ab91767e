namespace ZuEngine;

/// <summary>
/// Named axes and buttons, with the keys and on-screen buttons that stand behind them. The game binds its buttons'
/// names, keys and captions with <see cref="Bind"/>. The bindings outlast <see cref="Engine.stopped"/>; their state
/// does not.
/// </summary>
public static class Controls
{
    /// <summary>Axis units for each pixel of mouse travel.</summary>
    const float LookPerPixel = 0.05f;

    /// <summary>How fast a smoothed axis follows its keys, in full deflections per second.</summary>
    const float Smoothing = 6;

    static readonly List<NamedButton> buttons = [];

    static Vector2 move, smoothMove, look;

    static Controls() => Engine.stopped += Forget;

    /// <summary>Whether the controls are those of a touch screen.</summary>
    public static bool isMobile => false;

    /// <summary>
    /// The keys' full deflection. It stays under the point at which a stick starts to sprint, since sprinting has a
    /// key of its own.
    /// </summary>
    public static float keyDeflection => 0.8f;

    /// <summary>"Horizontal" and "Vertical" ease in and out; "Mouse X" and "Mouse Y" are this frame's travel.</summary>
    public static float Axis(string name) => Choose(name, smoothMove);

    public static float RawAxis(string name) => Choose(name, move);

    public static bool IsHeld(string name) => Button(name).isHeld;

    public static bool WasPressed(string name) => Button(name) is { isHeld: true, wasHeld: false };

    public static bool WasReleased(string name) => Button(name) is { isHeld: false, wasHeld: true };

    /// <summary>Adds a named button, or moves an existing one to another key and caption.</summary>
    public static void Bind(string name, Key key, string caption)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int index = buttons.FindIndex(button => button.name == name);
        if (index < 0) buttons.Add(new NamedButton(name, key, caption));
        else buttons[index].Rebind(key, caption);
    }

    /// <summary>What to print on the key cap of a named button.</summary>
    public static string KeyCaption(string name) => Button(name).caption;

    internal static NamedButton Button(string name)
    {
        foreach (var button in buttons)
        {
            if (button.name == name) return button;
        }

        throw new ArgumentException($"No button is named \"{name}\"");
    }

    internal static void BeginFrame()
    {
        bool hasKeys = !MouseCapture.isMenuShowing, hasMouse = hasKeys && !Input.IsHeld(Key.Alt);
        var keys = new Vector2(
            Deflection(Key.D, Key.Right) - Deflection(Key.A, Key.Left),
            Deflection(Key.W, Key.Up) - Deflection(Key.S, Key.Down));
        move = hasKeys ? keys.normalized * keyDeflection : default;
        smoothMove = Maths.MoveTowards(smoothMove, move, Smoothing * Clock.realDeltaTime);
        look = hasMouse ? Input.mouseTravel * LookPerPixel : default;
        foreach (var button in buttons) button.Read(button.key >= Key.MouseLeft ? hasMouse : hasKeys);
    }

    static float Deflection(Key key, Key other) => Input.IsHeld(key) || Input.IsHeld(other) ? 1 : 0;

    static float Choose(string name, Vector2 stick) => name switch
    {
        "Horizontal" => stick.X,
        "Vertical" => stick.Y,
        "Mouse X" => look.X,
        "Mouse Y" => look.Y,
        _ => throw new ArgumentException($"No axis is named \"{name}\""),
    };

    static void Forget()
    {
        move = smoothMove = look = default;
        foreach (var button in buttons) button.Forget();
    }
}
