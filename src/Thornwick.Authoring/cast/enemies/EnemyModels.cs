/*
 * Builds one model for every enemy kind when the module is constructed, handing each the lit
 * material of the content set's Materials.
 */
namespace Thornwick.Authoring;

/// <summary>What the briars send against the town.</summary>
public sealed class EnemyModels(ContentSet content) : IContentModule
{
    public ThornlingModel thornling { get; } = new(content.Use<Materials>().lit);
    public SpitterModel spitter { get; } = new(content.Use<Materials>().lit);
    public WatchstoneModel watchstone { get; } = new(content.Use<Materials>().lit);
    public BriarHulkModel briarHulk { get; } = new(content.Use<Materials>().lit);
}
