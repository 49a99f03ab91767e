namespace Thornwick.Authoring;

/// <summary>Whose voice a figure has.</summary>
public enum Speaker { Warden, Lamplighter, Thornling, Spitter, Watchstone, BriarHulk }
