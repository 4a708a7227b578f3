/*
 * Pairs a product's id and name with an integer type, compared by value.
 */
namespace Anatomy.Desktop.Host;

public sealed record ShelfProduct(long Id, string Name, int Type);
