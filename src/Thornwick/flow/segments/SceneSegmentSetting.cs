using ZuUtility;

namespace Thornwick;

/// <summary>One part of a large stage. The scene's path identifies it everywhere.</summary>
public record struct SceneSegmentSetting()
{
    public SceneField scene = new();

    /// <summary>A segment with static network objects needs a channel of its own.</summary>
    public uint channelID;
    public SpawnPointProvider? spawnPointProvider;
}
