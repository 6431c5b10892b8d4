/*
 * Pairs an item's TID with its count; equal pairs compare as equal.
 */
namespace Velquin.Rules;

public sealed record BundleItem(int ItemTid, int ItemCount);
