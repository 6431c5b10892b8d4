/*
 * Pairs a player's id with the hash of their session token.
 */
namespace Velquin.Server;

sealed record Session(string PlayerId, string TokenHash);
