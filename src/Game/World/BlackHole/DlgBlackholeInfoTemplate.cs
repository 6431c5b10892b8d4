/*
 * Builds the sale window: three stats, the sky with the black hole, a status line, a well with the
 * sums, and two buttons. It binds the fields that DlgBlackholeInfo.UpdateUI fills, and the buttons
 * call the view's click methods, which send events to the dialog. The window's height is set to
 * 816, and the well grows into what the other parts leave.
 */
namespace Velquin.Game;

/// <summary>
/// The sell button is given null for its sound; DlgBlackholeInfo.SellAll plays one when the sale
/// has gone through.
/// </summary>
static class DlgBlackholeInfoTemplate
{
    // The heights down to the sky are fixed, because the dialog puts its swirl at a fixed place.
    [Template(nameof(DlgBlackholeInfo))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBlackholeInfo, DlgBlackholeInfoView>(
            (dialog, view) =>
                Kit.Window(
                        Kit.Ribbon("UI_BLACKHOLE_TITLE"),
                        dialog.Close,
                        Row(
                                Stat("UI_BLACKHOLE_LEVEL", Kit.Heading().Bind(out view.level)),
                                Stat("UI_BLACKHOLE_BONUS", Kit.Heading().Tint(Theme.GoodText).Bind(out view.bonusRate)),
                                Stat("UI_BLACKHOLE_COOLTIME", Cooltime(view))
                            )
                            .Gap(10),
                        Sky(view),
                        Status(view),
                        Kit.Well(
                                Kit.Fact("UI_BLACKHOLE_SPOTS").Bind(out view.spotCount),
                                Kit.Fact("UI_BLACKHOLE_ORE_VALUE").Bind(out view.sellGold),
                                Kit.Fact("UI_BLACKHOLE_BONUS").Tint(Theme.GoodText).Bind(out view.bonusGold),
                                Kit.Divider(),
                                Row(
                                    Kit.Heading("UI_BLACKHOLE_TOTAL"),
                                    Spacer(),
                                    Kit.Amount("icon_gold", Theme.kHeadingSize).Bind(out view.totalGold)
                                )
                            )
                            .Gap(6)
                            .Grow(),
                        Row(
                            Kit.Button("LevelUpBlackhole", "UI_BLACKHOLE_LEVEL_UP", Tone.Go, view.OnClickLevelUp)
                                .Grow()
                                .Bind(out view.levelUpButton),
                            Kit.Button("SellAll", "UI_BLACKHOLE_SELL_ALL", Tone.Collect, view.OnClickBatchSell)
                                .Sounding(null)
                                .Grow()
                                .Bind(out view.sellButton)
                        )
                    )
                    .Gap(14)
                    .Height(816)
        );

    /// <summary>
    /// The size is fixed whatever the text: three stats with gaps of 10 take 3 * 174 + 2 * 10 = 542
    /// across. The height of 80 also helps to fix where the sky below begins.
    /// </summary>
    static Piece Stat(string key, Piece value) => Kit.Well(Kit.Note(key), value).Gap(0).Pad(8, 6).Size(174, 80);

    static Piece Cooltime(DlgBlackholeInfoView view) => Kit.Heading().Bind(out view.fixedCooltime);

    /// <summary>What the black hole does, or why it cannot; while it recharges, the time left follows.</summary>
    static Piece Status(DlgBlackholeInfoView view)
    {
        // One piece serves as both the label and the carrier of the tracker. It is a local because
        // the selector below needs the same piece.
        var countdown = Kit.Note()
            .Tint(Theme.BadText)
            .Named("TimeLeft")
            .With(new UITimeTracker { completeTimeText = "00:00:00" }, out view.cooltimeTracker)
            .Bind(out view.cooltime);
        // The fixed height keeps the well below from moving when the countdown comes or goes. With
        // no inactive pieces, nothing replaces the countdown while the selector is off, and the
        // status text shows either way.
        return Row(Kit.Note().Bind(out view.status), countdown)
            .Gap(8)
            .Height(30)
            .With(new ToggleSelector { actives = [countdown], inactives = [] }, out view.timeToggle);
    }

    /// <summary>
    /// The Centre node is a marker: the dialog plays the sale and level-up effects at its position
    /// and takes the swirl's X from it. The picture, at 230, fits inside the sky's height of 280.
    /// </summary>
    static Piece Sky(DlgBlackholeInfoView view) =>
        Kit.Plate(Theme.Deep, Theme.kCardRadius)
            .Height(280)
            .Add(
                Kit.Icon("bg_glow", 280).Tint(Theme.Lilac).Pulsing(),
                BlackholePicture.Build(230),
                Node("Centre").At(0, 0).Bind(out view.blackholePos)
            );
}
