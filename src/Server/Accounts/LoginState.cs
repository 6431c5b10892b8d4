/*
 * Builds the object that a login answer carries as JSON, from the loaded player state and the
 * account's profile. Logins calls it inside the login transaction after saving the call, so the
 * client sees what was stored. Property names become the JSON keys, so renaming a member listed
 * bare, such as Mails, changes what the client receives.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Server;

/// <summary>The script data of a login. It holds everything, since a client loses what is pushed between scenes.</summary>
static class LoginState
{
    public static object Of(Call call, Profile profile)
    {
        var player = call.Player;
        // The snapshot is stored as JSON text, so JRaw embeds it as it stands instead of as a
        // quoted string.
        return new
        {
            VersionInfo = call.World.Settings.VersionInfo.ToldTo(profile.Id),
            Online = true,
            ChangeNickRequired = !profile.IsNamed,
            PlayerData = new
            {
                player.Avatar,
                FeverCandyCount = player.Candies,
                Inventory = new { UseItemMap = player.Items },
                LabItems = player.LabSlots,
                SpaceshipMap = player.Ships,
                SuperVendingMachineLevel = player.BlackHoleLevel,
                SuperVendingMachineAvailableTimeLong = player.BlackHoleReadyTime?.ToEpoch(),
            },
            player.Currencies,
            MyStar = Visits.StarOf(player),
            AlienList = player.Creatures,
            player.Mails,
            DailyResetData = player.Today.Counters,
            player.Statistics,
            DailyQuest = player.Today.Quests,
            Achievement = player.Achievements,
            Tutorial = player.TutorialChapters,
            HasTutorialFreeAlien = player.HadFreeCreature ? 1 : 0,
            PlaySnapshot = call.World.Accounts.ReadSnapshot(profile.Id) is { } json ? new JRaw(json) : null,
        };
    }
}
