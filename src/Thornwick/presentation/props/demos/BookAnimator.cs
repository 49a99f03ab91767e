using ZuEngine.Poses;

namespace Thornwick;

/// <summary>Plays the clip whose index is the book's state.</summary>
public sealed class BookAnimator : ClipPlayer
{
    public const int Untouched = 0, Open = 1, Closed = 2;

    public string controllerName = "";

    public int state
    {
        get;
        set
        {
            field = value;
            if ((uint)value < clips.Count) Play(clips[value]);
        }
    }
}
