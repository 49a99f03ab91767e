namespace Thornwick.Authoring;

/// <summary>
/// One topic of the game's content. Its constructor takes the <see cref="ContentSet"/> and does the authoring; its
/// public members are what other modules may refer to. Every module of the assembly is built, each once.
/// </summary>
public interface IContentModule;
