namespace Thornwick;

/// <summary>Anything that can be registered for news from the master server.</summary>
public interface ITwkNetworkEventListener;
