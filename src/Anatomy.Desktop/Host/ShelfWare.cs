/*
 * Ties a ware's id and name to its model's, compared by value.
 */
namespace Anatomy.Desktop.Host;

public sealed record ShelfWare(long Id, string Name, long ModelId, string ModelName);
