/*
 * Fills the building dialog from a BuildingContext and decides whether the upgrade button may be
 * used. SetDataSource stores the context and runs UpdateUI, which looks up the next level and
 * passes it to the requirement and cost updates. These draw their rows and also return whether
 * their part is satisfied. TryUpgrade uses the price kept by UpdateUI and only closes with Yes, so
 * no upgrade is carried out here.
 */
namespace Velquin.Game;

/// <summary>What a building does now and at its next level. On Yes the opener starts the upgrade.</summary>
public sealed class DlgBuildingInfo : EzDialog<DlgBuildingInfoView>
{
    BuildingContext m_context = null!;
    /// <summary>
    /// Set by UpdateUI and read by TryUpgrade, so it holds the price that was shown when the dialog
    /// was filled.
    /// </summary>
    int m_upgradeRp;

    public static IPromise<DlgBuildingInfo> Show(BuildingContext context) =>
        EzUI.Show<DlgBuildingInfo>(new DataSource { ["MyStarBuildingContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // The key must be the one Show writes, and the context must be set before UpdateUI reads
        // it.
        m_context = dataSource.Get<BuildingContext>("MyStarBuildingContext");
        UpdateUI();
    }

    public void TryUpgrade()
    {
        // The level test comes first, because at the maximum level the stored price is
        // int.MaxValue and the cost check would give the wrong reason.
        if (m_context.Level >= m_context.GetMaxLevel())
            DlgMessageBox.Show("ERR_CANT_UPGRADE_NO_MORE_BUILDING");
        else if (PlayerError.EnoughRp(m_upgradeRp))
            Close(DialogResult.Yes);
    }

    void UpdateUI()
    {
        view.bldgIcon.SpriteName = m_context.GetIconName();
        view.bldgName.Text = m_context.GetName();
        view.bldgLevel.Text = $"Lv.{m_context.Level}";
        view.bldgMaxLevel.Text = $"Max Lv.{m_context.GetMaxLevel()}";
        view.bldgDesc.Text = m_context.GetDesc();
        UpdateSkinEffect();
        GetBuildingEffect();

        var isMaxLevel = m_context.IsMaxLevel();
        var next = isMaxLevel ? null : BuildingContext.FindLevelData(m_context.TID, m_context.Level + 1);
        // If the next level's data is missing below the maximum, the price becomes 0, but
        // UpdateCostUI then returns false and the button stays disabled.
        m_upgradeRp = isMaxLevel ? int.MaxValue : next?.Price ?? 0;
        view.nextLevelRow.SetActive(next is not null);
        if (next is not null)
        {
            view.bldgNextLevel.Text = $"Lv.{next.Level}";
            view.bldgNextEffect.Text = DescribeLevel(next.TID);
        }

        // At the maximum level the current level's requirements are listed, as there is no next
        // one. The result is stored first so that the rows are drawn even when the cost check
        // fails; placed after && the call would be skipped.
        var meetsRequirements = UpdateRequirements(isMaxLevel ? m_context.GetLevelData() : next);
        view.buttonUpgrade.IsEnabled = UpdateCostUI(next) && meetsRequirements;
    }

    void UpdateSkinEffect()
    {
        // Without a skin ability the toggle is left as it is. Setting it to false is what brings
        // up the skin row.
        if (m_context.GetBuildingSkinAbility() is not { } ability)
            return;
        view.skinToggle.SetToggleValue(false);
        view.skinEffectIcon.SpriteName = ability.GetIconName();
        view.skinEffect.Text = $"{ability}";
    }

    void GetBuildingEffect()
    {
        view.bldgEffectIcon.SpriteName = m_context.CanProduct()
            ? "icon_manufacture"
            : m_context.GetAbility()?.GetIconName();
        view.bldgEffect.Text = DescribeLevel(m_context.GetLevelTID());
    }

    /// <summary>
    /// For a producing building the level's own item description is the effect; for others it is
    /// the text of the level's ability.
    /// </summary>
    string DescribeLevel(int levelTid) =>
        m_context.CanProduct() ? TypeID.GetItemDesc(levelTid) : BuildingContext.GetAbilityDesc(levelTid);

    /// <returns>Whether every requirement shown is met.</returns>
    bool UpdateRequirements(BuildingLevelData? level)
    {
        var tids = level?.Requirement ?? [];
        var rows = view.Requirements;
        view.requirementGroup.SetActive(tids.Length > 0);
        rows.Index().Each(row => row.Item.Owner.SetActive(row.Index < tids.Length));
        // Count walks through every pair, so ShowRequirement draws each row. All would stop at the
        // first unmet requirement and leave the next row unfilled. With no requirements the count
        // is 0 and the result is true.
        return tids.Zip(rows, ShowRequirement).Count(isMet => !isMet) == 0;
    }

    static bool ShowRequirement(int levelTid, Label row)
    {
        var required = DataService.Find<BuildingLevelData>(levelTid);
        // The name comes from a skin TID made out of the region and type in the level TID, so it
        // does not need the level data. If that data is missing, the row shows "?" as the level
        // and counts as unmet.
        var skinTid = TypeID.MakeBuildingSkinTID(
            TypeID.GetRegionFromBuildingTID(levelTid),
            TypeID.GetTypeFromBuildingTID(levelTid),
            1
        );
        var isMet = required is not null && App.Player.MyStar.CheckBuildingLevel(required);
        row.Text = $"{TypeID.GetItemName(skinTid)} Lv.{required?.Level.ToString() ?? "?"}";
        if (!isMet)
            DlgBuildingInfoView.MarkLacking(row);
        return isMet;
    }

    /// <returns>Whether the player can pay for the next level.</returns>
    bool UpdateCostUI(BuildingLevelData? next)
    {
        var materials = next?.BuildingMaterial?.Items ?? [];
        var rows = view.Costs;
        view.costGroup.SetActive(materials.Length > 0);
        rows.Index().Each(row => row.Item.obj.SetActive(row.Index < materials.Length));
        view.cost_Rp.Text = next is null ? "-" : next.Price.ToPriceString();
        // Having no next level is normal at the maximum and is logged only below it. Either way
        // the upgrade cannot be paid for.
        if (next is null)
        {
            if (!m_context.IsMaxLevel())
                Lw.Error("Building {0} has no next level.", m_context.TID);
            return false;
        }

        // Counting the held materials also fills every row, as in UpdateRequirements. With three
        // materials and two of them held, 2 differs from 3 and the result is false. The length
        // test below makes an empty list false too, where 0 == 0 would pass.
        var materialsHeld = materials.Zip(rows, ShowMaterial).Count(isHeld => isHeld);
        var hasRp = PlayerError.EnoughRp(next.Price, silent: true);
        if (!hasRp)
            DlgBuildingInfoView.MarkLacking(view.cost_Rp);
        return hasRp && materials.Length > 0 && materialsHeld == materials.Length;
    }

    static bool ShowMaterial(BundleItem material, DlgBuildingInfoView.BldgCostView row)
    {
        var held = App.Player.Inventory.GetItemCount(material.ItemTid);
        row.icon.SpriteName = TypeID.GetIconName(material.ItemTid);
        row.cost.Text = material.ItemCount.ToPriceString();
        row.held.Text = Localization.Format("UI_BUILDING_INFO_HELD", held);
        if (held < material.ItemCount)
            DlgBuildingInfoView.MarkLacking(row.cost);
        // Holding exactly the needed amount is enough, which matches the test that marks the row
        // as lacking.
        return held >= material.ItemCount;
    }
}
