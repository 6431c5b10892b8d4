/*
 * Builds the dialog that confirms leaving a cleared galaxy, with a farewell scene, base and bonus
 * points, and two ways to launch. The two ways are a gold button with the normal total and a
 * cookie button with the doubled one. Build hands each label, icon and button to DlgMoveGalaxyView
 * through out parameters, so the view's fields hold nothing until the lambda has run. Texts,
 * prices and icons that change with the player's state are only bound here and get no values.
 */
namespace Velquin.Game;

static class DlgMoveGalaxyTemplate
{
    /// <summary>
    /// Registered under the dialog's type name, so renaming DlgMoveGalaxy renames the template too.
    /// In each Way call the button argument is evaluated before the method body, so goldCost and
    /// buttonMoveByGold are bound before expTotal.
    /// </summary>
    [Template(nameof(DlgMoveGalaxy))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgMoveGalaxy, DlgMoveGalaxyView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_GALAXY_CLEAR_TITLE"),
                    dialog.Close,
                    Farewell(view),
                    Kit.Well(
                            Kit.Fact("UI_GALAXY_POINTS_BASE").Bind(out view.expBase),
                            Kit.Fact("UI_GALAXY_POINTS_BONUS").Bind(out view.expBonus)
                        )
                        .Gap(6),
                    Cells(
                        2,
                        Way(
                            "UI_GALAXY_WAY_NORMAL",
                            Theme.PaleGreen,
                            out view.expTotal,
                            Kit.PriceButton(
                                    "Launch",
                                    "UI_SHIP_LAUNCH",
                                    "icon_gold",
                                    Tone.Go,
                                    view.OnClickMoveNormal,
                                    out view.goldCost
                                )
                                .Bind(out view.buttonMoveByGold)
                        ),
                        Way(
                            "UI_GALAXY_WAY_DOUBLE",
                            Theme.PaleLilac,
                            out view.expTotal2X,
                            Kit.PriceButton(
                                    "LaunchDouble",
                                    "UI_GALAXY_LAUNCH_DOUBLE",
                                    "icon_cookie",
                                    Tone.Premium,
                                    view.OnClickMoveDouble,
                                    out view.cookieCost
                                )
                                .Bind(out view.buttonMoveByCookie)
                        )
                    ),
                    Kit.Note().Tint(Theme.BadText).Bind(out view.goldShortfall)
                )
        );

    /// <summary>
    /// Layers the galaxy on the left and the ship on the right over a starfield, and binds the
    /// parts that depend on the journey. The galaxy icon starts without a sprite. Info must stay
    /// among the layers, because it creates the animator that the info button triggers.
    /// </summary>
    static Piece Farewell(DlgMoveGalaxyView view) =>
        Layers(
                Kit.Image("starfield"),
                Kit.Icon("fx_rays", 290).Tint(Theme.Gold.WithAlpha(0.45f)).Spinning(24).At(-110, 6),
                Kit.Icon(null, 190).At(-110, 14).Bind(out view.galaxyIcon),
                Kit.Caption().Width(270).At(-110, -122).Bind(out view.galaxyName),
                Node("Ship").At(140, -72).Bind(out view.shipSpine),
                Kit.Caption(null, Theme.kSmallSize).Width(200).At(140, -122).Bind(out view.shipName),
                Info(view),
                Kit.IconButton("Info", "icon_info", Tone.Info, view.OnClickToggleInfo, 56).Dock(Anchor.TopLeft, 12, -12)
            )
            .Height(320)
            .OnDark();

    /// <summary>
    /// Builds the explanation of the points as a hidden card, with a two-state animator that shows
    /// and hides it.
    /// </summary>
    static Piece Info(DlgMoveGalaxyView view)
    {
        var card = Kit.DarkCard(Kit.Icon("icon_exploration", 64), Kit.Body("UI_GALAXY_POINTS_INFO"))
            .Justify(Align.Center)
            .Pad(28, 16)
            .Hidden();
        // Both states are targets of the same trigger, so one button both opens and closes the
        // card.
        view.simpleInfo = new Animator(
            new AnimatorState("Hidden", pose: _ => card.Root.SetActive(false)),
            new AnimatorState("Shown", Theme.kEnterSeconds, t =>
            {
                // The card was deactivated by the Hidden pose, so it has to be active again for
                // the fade to be seen. The ease-out makes it quick at first: at t = 0.5 the alpha
                // is already 0.75.
                card.Root.SetActive(true);
                card.Root.Alpha = Ease.OutQuad.At(t);
            })
        )
            .OnTrigger(DlgMoveGalaxyView.kInfoTrigger, "Shown")
            .OnTrigger(DlgMoveGalaxyView.kInfoTrigger, "Hidden");
        return Layers(card).With(view.simpleInfo).Fill();
    }

    /// <summary>
    /// Makes one launch option as a tinted card with a title, an amount of points and the given
    /// button widened. The caller receives the points label, since the two options show different
    /// totals.
    /// </summary>
    static Piece Way(string titleKey, Colour ground, out Label points, Piece button) =>
        Kit.Card(Kit.Line(titleKey), Kit.Amount("icon_exploration", 32).Bind(out points), button.Wide())
            .Tint(ground)
            .Gap(8);
}
