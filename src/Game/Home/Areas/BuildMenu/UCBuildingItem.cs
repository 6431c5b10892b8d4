/*
 * Fills one menu row for a region and type, and reports its selection through a single handler.
 * SetDataSource stores Region and Type first, because the ids and data lookups derive from them,
 * then fills in the shapes, effect, texts, requirement and cost. The select button is enabled only
 * if the requirement and the whole cost are met. A selection arrives as an event from the view, or
 * as TUTO_TOWNHALL for one particular row.
 */
namespace Velquin.Game;

/// <summary>A row of the build menu: what a kind of building does, needs and costs.</summary>
public sealed class UCBuildingItem : EzViewController<UCBuildingItemView>
{
    const int kTownHallType = 1;
    const int kHighestLevel = 10;

    Action<UCBuildingItem>? m_onSelected;

    public int Region { get; private set; }
    public int Type { get; private set; }
    public int SkinTID => TypeID.MakeBuildingSkinTID(Region, Type, 1);
    public int BuildingTID => TypeID.MakeBuildingTID(Region, Type);
    public string? BuildingIconName => view.bldgIcon.SpriteName;

    /// <summary>
    /// Supplies the row's time, cost, effect and requirement. It is looked up at each read, so it
    /// follows Region and Type.
    /// </summary>
    BuildingLevelData FirstLevel => DataService.Get<BuildingLevelData>(TypeID.MakeBuildingLevelTID(BuildingTID, 1));

    /// <summary>The first level with that shape, or else the first level that does not exist.</summary>
    public static int GetMinLevelFromShapeLevel(int region, int type, int shapeLevel) =>
        Enumerable
            .Range(1, kHighestLevel)
            .FirstOrDefault(
                level =>
                    DataService.Find<BuildingLevelData>(TypeID.MakeBuildingLevelTID(region, type, level)) is not { } row
                    || row.SkinIconIndex == shapeLevel,
                kHighestLevel + 1
            );

    /// <summary>
    /// Replaces any earlier handler, as the row keeps one at a time.
    /// </summary>
    public void SetSelectedHandler(Action<UCBuildingItem> handler) => m_onSelected = handler;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        (Region, Type) = (dataSource.Get<int>("Region"), dataSource.Get<int>("Type"));
        Owner.Name = $"Building_{BuildingTID}";
        ShowShapes();
        ShowEffect();
        view.bldgName.Text = TypeID.GetItemName(SkinTID);
        view.bldgDesc.Text = TypeID.GetItemDesc(BuildingTID);
        view.bldgTime.Text = UITimeTracker.Format(
            TimeSpan.FromSeconds(FirstLevel.Time),
            UITimeTracker.TextFormat.HH_mm_SS
        );
        // The single & runs both checks even when the first fails; && would leave the costs
        // unfilled whenever the requirement is unmet.
        view.buttonSelect.IsEnabled = ShowRequirement() & UpdateCostUI();
    }

    /// <returns>Whether the player can pay for all of it.</returns>
    public bool UpdateCostUI()
    {
        var materials = FirstLevel.BuildingMaterial.Items;
        int affordable = 0;
        // Hides every cell first, as the loop shows only those that have a material.
        view.Costs.Each(cell => cell.obj.SetActive(false));
        foreach (var (cell, material) in view.Costs.Zip(materials))
        {
            cell.obj.SetActive(true);
            cell.icon.SpriteName = TypeID.GetIconName(material.ItemTid);
            cell.cost.Text = material.ItemCount.ToPriceString();
            if (Mark(cell.cost, App.Player.Inventory.GetItemCount(material.ItemTid) >= material.ItemCount))
                affordable++;
        }
        view.cost_Rp.Text = FirstLevel.Price.ToPriceString();
        // Mark stands first so that the label is coloured whatever the materials give. The count
        // is compared with all materials, not with the cells: two affordable out of three gives
        // false, and no materials at all gives true.
        return Mark(view.cost_Rp, PlayerError.EnoughRp(FirstLevel.Price, silent: true))
            && affordable == materials.Length;
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_SELECT_BUILDING_ITEM, view, () => m_onSelected?.Invoke(this));
        registrar.AddEventListener(EventID.TUTO_TOWNHALL, () =>
        {
            // Each row hears this event, but only the one for the residential town hall answers.
            if (Region == HomeRegion.kResidential && Type == kTownHallType)
                m_onSelected?.Invoke(this);
        });
    }

    /// <summary>
    /// Colours the label and hands the condition back, so callers can do both in one expression.
    /// The label must carry a UIDisableColor, which the template's Need adds.
    /// </summary>
    static bool Mark(Label need, bool isMet)
    {
        need.GetComponent<UIDisableColor>()!.SetDisabled(!isMet);
        return isMet;
    }

    void ShowShapes()
    {
        string[] icons = DataService.Get<BuildingSkinData>(SkinTID).Icons;
        // Steps beyond the icons are hidden. Shapes count from 1 and indexes from 0, so index 1
        // looks for shape 2: if level 4 is the first with that SkinIconIndex, the label reads
        // Lv.4.
        foreach (var (index, step) in view.Steps.Index())
        {
            step.obj.SetActive(index < icons.Length);
            step.icon.SpriteName = icons.ElementAtOrDefault(index);
            step.label.Text = $"Lv.{GetMinLevelFromShapeLevel(Region, Type, index + 1)}";
        }
        // Copies the icon of step_1, so it must come after the loop that sets it.
        view.bldgIcon.SpriteName = view.step_1.icon.SpriteName;
    }

    /// <summary>
    /// An ability takes precedence over a product. A kind that is named but cannot be made is
    /// logged and leaves the dash, even if the level has a product.
    /// </summary>
    void ShowEffect()
    {
        var level = FirstLevel;
        (view.bldgEffectIcon.SpriteName, view.bldgEffect.Text) = (null, "-");
        if (AbilityKind.FromRow(level.AbilityKind, level.AbilityParam) is { } ability)
            (view.bldgEffectIcon.SpriteName, view.bldgEffect.Text) = (ability.GetIconName(), $"{ability}");
        else if (!string.IsNullOrEmpty(level.AbilityKind))
            Lw.Warning("The building's ability cannot be made. {0}", Owner.Name);
        else if (level.ProductID is not null)
            (view.bldgEffectIcon.SpriteName, view.bldgEffect.Text) = (
                "icon_manufacture",
                TypeID.GetItemDesc(level.TID)
            );
        else
            Lw.Warning("The building has no ability set. {0}", Owner.Name);
    }

    /// <returns>Whether it is met.</returns>
    bool ShowRequirement()
    {
        // Only the first entry is checked. A null or empty requirement hides the label and counts
        // as met.
        if (FirstLevel.Requirement is not [var levelTid, ..])
        {
            view.bldgReqired.SetActive(false);
            return true;
        }
        var required = DataService.Get<BuildingLevelData>(levelTid);
        string name = TypeID.GetItemName(TypeID.MakeBuildingSkinTID(required.Region, required.Type, 1));
        view.bldgReqired.Text = Localization.Format("UI_BUILD_MENU_NEEDS", name);
        return Mark(view.bldgReqired, App.Player.MyStar.CheckBuildingLevel(required));
    }
}
