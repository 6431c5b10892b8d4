/*
 * Pairs a sorting layer's name with an order within it.
 */
namespace Vantor;

public sealed record SortingProperty(string SortingLayerName, int SortingOrder);
