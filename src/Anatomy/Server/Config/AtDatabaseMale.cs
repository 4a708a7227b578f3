namespace Anatomy.Server.Config;

/// <summary>A node of the male structure tree.</summary>
public sealed class AtDatabaseMale : StructureTreeRow;
