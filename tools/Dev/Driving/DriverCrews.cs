using Protocol;

namespace Velquin.Dev;

/// <summary>Short cuts to workers, and the taps of a quest.</summary>
public static class DriverCrews
{
    /// <summary>Draws creatures, without the screens.</summary>
    public static AlienContext[] DrawCreatures(this Driver game, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => game.Await(App.Player.ReqAlienGacha(isTutorial: 0)))];

    /// <summary>Befriends computer players, who accept at once.</summary>
    public static GSFriendAvatar[] Befriend(this Driver game, int count)
    {
        foreach (var stranger in game.Await(App.Player.ReqInvitableFriends()).Take(count))
            game.Await(App.Player.ReqInviteFriend(stranger.PlayerId));
        return game.Await(App.Player.ReqFriendAvatarInfo());
    }

    /// <summary>Scrolls a row or a card into view and taps it.</summary>
    public static void TapInList(this Driver game, SceneObject item)
    {
        item.GetComponentInParent<ScrollView>()!.Reveal(item);
        game.Tap(item);
    }

    /// <summary>In a tavern or station: opens the first quest on offer that can be started.</summary>
    public static void OpenReadyQuest(this Driver game)
    {
        game.Until(() => ReadyRow() is not null, what: "a quest that can be started");
        game.TapInList(ReadyRow()!.Owner);

        static QuestRowView? ReadyRow() =>
            Stage.FindAll<QuestRowView>().FirstOrDefault(row => !row.smartIndicator.IsToggleActives);
    }

    /// <summary>In a quest's detail: starts it with the crew shown, and cuts the send-off short.</summary>
    public static void SendCrewOff(this Driver game)
    {
        game.Tap("Start");
        game.Until(() => Stage.Find<OverlayMissionStartFx>() is not null);
        game.Tap("Continue");
        game.Until(() => Stage.Find<QuestDetailView>() is null);
    }
}
