/*
 * Keeps twelve computer players in the database as ordinary accounts, each with a skill from 1 to
 * 12 that scales its possessions and scores. KeepUpAsync runs at most one successful round a day,
 * in one transaction. For each name, KeepUp creates and furnishes the account if it is missing,
 * then plays the day, saves the state and records the login. That login date marks the day as
 * done.
 */
namespace Velquin.Server;

/// <summary>Company for a player alone: friends to invite, stars to visit and rivals on the boards.</summary>
sealed class ComputerPlayers(World world)
{
    const int kWeakestScore = 1500;
    const int kScorePerSkill = 600;

    /// <summary>From the weakest to the strongest.</summary>
    static readonly string[] kNames =
    [
        "BOT-Bolt",
        "BOT-Cog",
        "BOT-Widget",
        "BOT-Rivet",
        "BOT-Pixel",
        "BOT-Gizmo",
        "BOT-Servo",
        "BOT-Dynamo",
        "BOT-Sprocket",
        "BOT-Quasar",
        "BOT-Zenith",
        "BOT-Nova",
    ];

    /// <summary>
    /// Spares later requests the database work. It starts at the earliest date and is lost with the
    /// process, after which the stored login dates prevent a second day's play.
    /// </summary>
    DateTime m_lastDay;

    /// <summary>Has them play their day, with the first request of each. They are made on the first of all.</summary>
    public async Task KeepUpAsync()
    {
        var today = world.Now.Date;
        if (m_lastDay == today || !(world.Settings.ComputerPlayers ?? world.Options.ComputerPlayers))
            return;
        // Set only once the transaction has succeeded, so after a failure the next request tries
        // again.
        m_lastDay = await world.Database.TransactAsync(() =>
        {
            foreach (var (index, name) in kNames.Index())
                KeepUp(name, skill: index + 1);
            return today;
        });
    }

    void KeepUp(string name, int skill)
    {
        // Derived from the skill alone, so the same player is found again each day: "c0" and 22
        // hexadecimal digits, ending in 0c for skill 12.
        var id = $"c0{skill:x22}";
        var profile = world.Accounts.Find(id);
        // Without an account, it gives way to another player who holds the name. With one, it
        // stops if today's login is recorded.
        if (profile == null ? world.Accounts.FindByName(name) != null : profile.LastLogin.Date >= world.Now.Date)
            return;
        if (profile == null)
        {
            world.Accounts.Create(id, name, isComputer: true, world.Now);
            world.Accounts.SetName(id, name);
            StorePicture(id, $"computer_player_{skill}");
        }

        var call = new Call(world, id);
        // Still judged by the profile read above, which stays null for an account made just now,
        // so possessions are handed out once.
        if (profile == null)
            SettleIn(call, skill);
        PlayDay(call, skill);
        call.Save();
        world.Accounts.RecordLogin(id, tokenHash: null, call.Now);
    }

    void StorePicture(string id, string picture)
    {
        var path = Path.Combine(world.ResourcesFolder, "Art", "computer-players", picture + ".png");
        world.Files.Reserve(picture, id, isAvatar: true, world.Now);
        world.Files.TryFill(picture, id, File.ReadAllBytes(path), long.MaxValue);
        world.Accounts.SetPicture(id, picture);
    }

    static void SettleIn(Call call, int skill)
    {
        // One boutique up to skill 4, two up to 9 and three from 10.
        foreach (var boutique in call.Tables.All<BoutiqueInfoData>().Take(1 + skill / 5))
            Boutique.GiveParts(call, boutique.Boutique, count: 4 + skill);
        // Skill 1 gets two creatures of generation 0, skill 12 gets eight of generations 0 to 4.
        for (var count = 0; count < 2 + skill / 2; count++)
            Creatures.Give(call, generation: call.Random.Next(1 + skill / 3));
        Travel.CountClears(call, TypeID.DefaultGalaxy, skill - 1);

        // Fills places from 0 in each region: two buildings at skill 1, six at skill 12 if the
        // table has that many. Levels lie up to two below the skill, within 1 and the row's
        // maximum.
        foreach (var area in call.Tables.All<BuildingData>().GroupBy(row => row.Region))
        foreach (var (place, row) in area.Take(2 + skill / 3).Index())
            call.Player.Buildings.Add(
                new Building
                {
                    TID = row.TID,
                    UID = call.NewUid(),
                    LocationIndex = place,
                    Level = Math.Clamp(skill - call.Random.Next(3), 1, row.MaxLevel),
                    State = BuildingContextState.Interactive,
                    LatestUpgradeStartTime = call.Now,
                    LatestUpgradeFinishTime = call.Now,
                }
            );
    }

    static void PlayDay(Call call, int skill)
    {
        var avatar = call.Player.Avatar;
        Boutique.GiveParts(call, call.Tables.All<BoutiqueInfoData>()[0].Boutique, count: 1);
        var wardrobe = avatar.OwningPartsMap.Keys.Select(call.Tables.Get<AvatarCostumeData>);
        // Wears the rarest part owned of each kind, which may be the one just given.
        foreach (var kind in wardrobe.GroupBy(part => part.Part))
            avatar.EquipPartsMap[kind.Key] = kind.MaxBy(part => part.Rarity)!.TID;

        foreach (var game in MiniGameScoring.kGames)
        {
            // Rounded down to tens. Skill 1 scores 1500 to 2090 and skill 12 scores 1500 to 8690,
            // so the strongest can still have a bad day.
            var score = (kWeakestScore + call.Random.Next(skill * kScorePerSkill)) / 10 * 10;
            MiniGames.Rank(call, MiniGames.NewPlay(call, game), score);
        }
        // They have no use for their medals.
        call.Player.Mails.Clear();
    }
}
