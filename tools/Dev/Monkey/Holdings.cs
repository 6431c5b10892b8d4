/*
 * Turns a player's goods into a set of text lines, once from the game's live objects and once from
 * a login's answer, so that Monkey.Audit can compare the two and print just the lines that differ.
 * Both overloads of Of go through the same helpers, which keeps the wording equal on both sides: a
 * line added for one side alone would show up as a mismatch. The order of the lines does not
 * matter, and equal lines fall together into one.
 */
using Newtonsoft.Json.Linq;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>What the server keeps for a player and the game mirrors, one line to a thing.</summary>
static class Holdings
{
    public static HashSet<string> Of(PlayerData player) =>
        [
            .. Currencies(player.Cash.Value, player.Rp.Value, player.Medal.Value),
            .. Goods(player),
            .. Creatures(player.GetAliens()),
            .. Star(player.MyStar),
        ];

    /// <param name="login">The script data of a login's answer.</param>
    public static HashSet<string> Of(JObject login)
    {
        // A currency that the answer leaves out counts as 0.
        long Balance(CurrencyCode code) => (long?)login["Currencies"]![$"{code}"] ?? 0;

        return
        [
            .. Currencies(Balance(CurrencyCode.CK), Balance(CurrencyCode.RP), Balance(CurrencyCode.MD)),
            .. Goods(login["PlayerData"]!.ToObject<PlayerData>()!),
            .. Creatures(login["AlienList"]!.ToObject<AlienContext[]>()!),
            .. Star(login["MyStar"]!.ToObject<MyStarContext>()!),
        ];
    }

    static string[] Currencies(long cookies, long rp, long medals) =>
        [$"{cookies} cookies", $"{rp} RP", $"{medals} medals"];

    /// <summary>
    /// Items with a count of 0 are left out, so an entry at 0 equals no entry. The lab slot's index
    /// keeps two slots in the same state apart, and worn parts are sorted by key because their
    /// order within the one line would otherwise count.
    /// </summary>
    static IEnumerable<string> Goods(PlayerData player) =>
        [
            .. player
                .Inventory.UseItemMap.Where(item => item.Value != 0)
                .Select(item => $"{item.Value} of item {item.Key}"),
            .. player.SpaceshipMap.Values.Select(ship => $"ship {ship.TID} at level {ship.Level}"),
            .. player.LabItems.Select((slot, index) => $"lab slot {index} {slot.State}"),
            $"black hole at level {player.SuperVendingMachineLevel}",
            $"wearing {string.Join(' ', player.Avatar.EquipPartsIdMap.OrderBy(worn => worn.Key))}",
            .. player.Avatar.GetOwiningParts().Select(part => $"costume part {part.TID} at level {part.Level}"),
        ];

    static IEnumerable<string> Star(MyStarContext star) =>
        star.AllBuildings.Select(building =>
            $"building {building.UID} at level {building.Level} in skin {building.SkinNo} with {string.Join(' ', building.GetAssignAlienUids())}"
        );

    static IEnumerable<string> Creatures(AlienContext[] creatures) =>
        creatures.Select(creature =>
            $"creature {creature.UID} \"{creature.Name}\" in building '{creature.AssignedBuildingUID}' on quest '{creature.RunningQuestID}'"
        );
}
