namespace Anatomy.Server.Config;

/// <summary>A node of the female structure tree.</summary>
public sealed class AtDatabaseFmale : StructureTreeRow;
