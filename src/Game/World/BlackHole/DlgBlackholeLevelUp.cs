/*
 * Sets the current level beside the next one and offers two ways to reach it. SetDataSource fills
 * the view once from the data given to Show. A click checks the cost again, RequestLevelUp sends
 * the request, and its success closes the dialog. DlgBlackholeInfo then reads the result to choose
 * an effect.
 */
namespace Velquin.Game;

/// <summary>Raises the black hole's level, at a risk with research points and materials or safely with cookies.</summary>
public sealed class DlgBlackholeLevelUp : EzDialog<DlgBlackholeLevelUpView>
{
    TeleporterData m_data = null!;

    /// <summary>
    /// Position in UpgradeItem decides which material is meant. One material short makes this
    /// false; an empty list makes it true.
    /// </summary>
    bool HasMaterials => m_data.UpgradeItem.Index().All(need => OwnedMaterial(need.Index) >= need.Item);

    /// <summary>The result is Yes when the level rose, No after a failed attempt, and Unused without an attempt.</summary>
    public static IPromise<DlgBlackholeLevelUp> Show(TeleporterData data) =>
        EzUI.Show<DlgBlackholeLevelUp>(new DataSource { ["Data"] = data });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<TeleporterData>("Data");
        ShowLevel(m_data, view.curLevel, view.curGoldBonus, view.curCooltime);
        // The next level is found at TID + 1, so the levels need consecutive TIDs. At the top
        // grade DlgBlackholeInfo disables the button that leads here.
        ShowLevel(
            DataService.Get<TeleporterData>(m_data.TID + 1),
            view.nextLevel,
            view.nextGoldBonus,
            view.nextCooltime
        );

        foreach (var (index, (needed, owned)) in view.Materials.Index())
        {
            // A level may list fewer materials than the view has places for. The rest count as 0,
            // which no stock falls short of, so they are not coloured as missing.
            var count = m_data.UpgradeItem.ElementAtOrDefault(index);
            needed.Text = count.ToPriceString();
            owned.Text = OwnedMaterial(index).ToPriceString();
            if (OwnedMaterial(index) < count)
                needed.Colour = Theme.BadText;
        }
        view.ownedRP.Text = ((long)App.Player.Rp).ToPriceString();
        view.costNormal.Text = m_data.UpgradeXP.ToPriceString();
        view.costSafety.Text = m_data.UpgradeCookie.ToPriceString();
        // Set only when the data arrives, so both buttons keep this state while the dialog is
        // open.
        view.buttonNormal.IsEnabled = PlayerError.EnoughRp(m_data.UpgradeXP, silent: true) && HasMaterials;
        view.buttonSafety.IsEnabled = PlayerError.EnoughCash(m_data.UpgradeCookie, silent: true);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BLACKHOLE_ENHANCE_NORMAL, () =>
        {
            // Checks afresh, because the button's state dates from the opening. Unlike that
            // earlier check, this one is not silent.
            if (PlayerError.EnoughRp(m_data.UpgradeXP) && HasMaterials)
                RequestLevelUp(useCash: false);
        });
        registrar.AddEventListener(EventID.UI_BLACKHOLE_ENHANCE_SAFETY, () =>
        {
            if (PlayerError.EnoughCash(m_data.UpgradeCookie))
                RequestLevelUp(useCash: true);
        });
    }

    /// <summary>
    /// Needs the material IDs to be consecutive: index 0 is BuildMaterial_1, and index 3 has to
    /// land on BuildMaterial_4.
    /// </summary>
    static int OwnedMaterial(int index) => App.Player.Inventory.GetItemCount(TypeID.BuildMaterial_1 + index);

    static void ShowLevel(TeleporterData data, Label level, Label goldBonus, Label cooltime)
    {
        level.Text = $"LV.{data.Grade + 1}";
        goldBonus.Text = $"+{data.GoldBonus}%";
        // Dividing by 60.0 keeps the fraction: 90 seconds give 1.5 and 100 seconds give 1.67.
        cooltime.Text = Localization.Format("UI_MINUTE_SUFFIX", Math.Round(data.CoolTime / 60.0, 2));
    }

    /// <summary>
    /// With cash, a successful request gives Yes whatever hasRisen says; without cash, No means
    /// that the level did not rise. Close is called only on success, so after a failed request the
    /// dialog stays open.
    /// </summary>
    void RequestLevelUp(bool useCash) =>
        NetWait
            .During(this, () => App.Player.ReqSuperVendingMachineLevelUp(useCash))
            .OnSuccess(this, hasRisen => Close(hasRisen || useCash ? DialogResult.Yes : DialogResult.No));
}
