namespace Thornwick;

/// <summary>How far a checkpoint has been fought through.</summary>
public enum CheckPointStatus : byte
{
    NotStarted,
    Started,
    Finishing,
    Finished,
}
