namespace ZuEngine;

/// <summary>One row of the binding table, and its state.</summary>
sealed class NamedButton(string name, Key key, string caption)
{
    bool isKeyIgnored;

    public string name { get; } = name;
    public Key key { get; private set; } = key;
    public string caption { get; private set; } = caption;
    public bool isHeld { get; private set; }
    public bool wasHeld { get; private set; }

    /// <summary>Where there are any, the key works only while one of them would.</summary>
    public List<ControlButton> onScreen { get; } = [];

    public void Read(bool hasKey)
    {
        bool isUsable = onScreen.Count == 0, isClicked = false;
        foreach (var button in onScreen)
        {
            isUsable |= button.isLive && (isHeld || !button.refusesPresses);
            isClicked |= button.isUnderPress;
        }

        // The click that closes a menu must not go on to fire the weapon.
        isKeyIgnored = Input.IsHeld(key) && (isKeyIgnored || !hasKey);
        wasHeld = isHeld;
        isHeld = isUsable && (isClicked || (Input.IsHeld(key) && !isKeyIgnored));
    }

    public void Rebind(Key newKey, string newCaption)
    {
        (key, caption) = (newKey, newCaption);
        Forget();
    }

    public void LetGo() => isKeyIgnored = true;

    public void Forget() => isHeld = wasHeld = isKeyIgnored = false;
}
