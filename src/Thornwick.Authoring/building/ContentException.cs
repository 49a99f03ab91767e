namespace Thornwick.Authoring;

/// <summary>A mistake in the authored content. The message names the asset, and the field where there is one.</summary>
public sealed class ContentException(string message) : Exception(message);
