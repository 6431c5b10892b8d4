/*
 * Gives ships the level and copy counting of Collectible unchanged.
 */
namespace Velquin.Server;

sealed record Ship : Collectible;
