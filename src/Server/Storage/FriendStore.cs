namespace Velquin.Server;

sealed class FriendStore(Database db)
{
    public List<string> FriendsOf(string id) =>
        db.Rows($"SELECT friend_id FROM friends WHERE player_id = {id}", row => row.GetString(0));

    public bool AreFriends(string id, string otherId) =>
        db.Number($"SELECT 1 FROM friends WHERE player_id = {id} AND friend_id = {otherId}") == 1;

    public void Befriend(string id, string otherId)
    {
        db.Execute($"INSERT INTO friends VALUES ({id}, {otherId}), ({otherId}, {id})");
        RemoveInvitation(id, otherId);
        RemoveInvitation(otherId, id);
    }

    public void Unfriend(string id, string otherId) =>
        db.Execute(
            $"DELETE FROM friends WHERE (player_id = {id} AND friend_id = {otherId}) OR (player_id = {otherId} AND friend_id = {id})"
        );

    public List<string> InvitersOf(string id) =>
        db.Rows($"SELECT from_id FROM invitations WHERE to_id = {id}", row => row.GetString(0));

    /// <summary>Adds an invitation from this address, or leaves the one that is open as it was.</summary>
    /// <returns>Whether it is new.</returns>
    public bool Invite(string fromId, string toId, string address, DateTime now) =>
        db.Execute(
            $"INSERT INTO invitations VALUES ({toId}, {fromId}, {address}, {now.ToEpoch()}) ON CONFLICT DO NOTHING"
        ) == 1;

    /// <summary>How many of a player's open invitations came from each address, and the oldest of them.</summary>
    public List<(string Address, long Count, string Oldest, long OldestMade)> InvitationsByAddress(string toId) =>
        db.Rows(
            $"""
            SELECT address, count(*), min(made),
                (SELECT from_id FROM invitations AS first WHERE first.to_id = {toId} AND first.address = invitations.address
                ORDER BY made, from_id LIMIT 1)
            FROM invitations WHERE to_id = {toId} GROUP BY address
            """,
            row => (row.GetString(0), row.GetInt64(1), row.GetString(3), row.GetInt64(2))
        );

    /// <returns>Whether there was one.</returns>
    public bool RemoveInvitation(string fromId, string toId) =>
        db.Execute($"DELETE FROM invitations WHERE to_id = {toId} AND from_id = {fromId}") == 1;

    /// <summary>The named players seen last who are no friends of this one, with no invitation open either way.</summary>
    public List<string> StrangersTo(string id, int count) =>
        db.Rows(
            $"""
            SELECT id FROM players
            WHERE id <> {id} AND name_key IS NOT NULL
                AND NOT EXISTS (SELECT 1 FROM friends WHERE player_id = {id} AND friend_id = id)
                AND NOT EXISTS (SELECT 1 FROM invitations WHERE to_id = id AND from_id = {id})
                AND NOT EXISTS (SELECT 1 FROM invitations WHERE to_id = {id} AND from_id = id)
            ORDER BY last_login DESC LIMIT {count}
            """,
            row => row.GetString(0)
        );
}
