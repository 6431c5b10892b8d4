/*
 * Shows one skin with its bonus, price and shapes, and carries out the clicks to buy it or put it
 * on. An equip click reaches the other rows too: the row whose view sent it becomes Equipped, and
 * the one worn until then falls back to Owned. The state is kept here and passed to the view,
 * which picks the button or tag. SetDataSource must run before clicks are handled, as Buy and
 * OnEquip need the skin and Context.
 */
namespace Velquin.Game;

/// <summary>One skin of a building, to buy or to put on.</summary>
public sealed class UCSkinItem : EzViewController<UCSkinItemView>
{
    /// <summary>
    /// GetMinLevelFromShapeLevel tries levels 1 to 9 and answers 10 if none matches. A level
    /// without a row also ends the search: with shape indices 1, 1, 2 at levels 1 to 3 and no level
    /// 4, shape 2 gives 3 and shape 3 gives 4.
    /// </summary>
    const int kTopLevel = 10;

    UCSkinItemView.State m_state;
    BuildingSkinData m_skinData = null!;

    /// <summary>The skin that the building wore before this one was put on.</summary>
    public int beforeSkinNumber;

    /// <summary>Raised when this skin has been put on.</summary>
    public event Action<UCSkinItem, EventArgs>? OnClick;

    /// <summary>This row's skin while it is worn, else 0.</summary>
    public int EqupiedSkinTid => m_state == UCSkinItemView.State.Equipped ? m_skinData.TID : 0;

    public BuildingContext Context { get; private set; } = null!;

    /// <summary>The first level at which a kind of building has a shape.</summary>
    public static int GetMinLevelFromShapeLevel(int region, int type, int shapeLevel) =>
        Enumerable
            .Range(1, kTopLevel - 1)
            .FirstOrDefault(
                level =>
                    BuildingContext.FindLevelData(region, type, level) is not { } row
                    || row.SkinIconIndex == shapeLevel,
                kTopLevel
            );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_skinData = dataSource.Get<BuildingSkinData>("SkinData");
        Context = dataSource.Get<BuildingContext>("BuildingContext");
        SetButtonState(dataSource.Get<UCSkinItemView.State>("State"));
        view.skinName.Text = TypeID.GetItemName(m_skinData.TID);
        view.skinDesc.Text = TypeID.GetItemDesc(m_skinData.TID);
        // Icons needs at least one entry, whatever ShowShapes does with the rest.
        view.skinIcon.SpriteName = m_skinData.Icons[0];
        ShowBonus();
        ShowPrice();
        ShowShapes();
    }

    public void SetButtonState(UCSkinItemView.State state)
    {
        m_state = state;
        view.SetState(state);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        base.OnSubscribeEvents(registrar);
        // Buy is tied to this row's view, while OnEquip hears other rows as well, to learn when
        // its own skin is taken off.
        registrar.AddEventListener(EventID.UI_BUILDING_SKIN_BUY, view, Buy);
        registrar.AddEventListener(EventID.UI_BUILDING_SKIN_EQUIP, OnEquip);
    }

    void ShowBonus()
    {
        var bonus = AbilityKind.FromRow(m_skinData.AbilityKind, [m_skinData.AbilityParam]);
        view.skinEffect.Text = bonus?.ToString() ?? Localization.Get("DONT_HAVE_ABILITY");
        view.skinEffectIcon.SpriteName = bonus?.GetIconName();
        view.skinEffectIcon.Owner.SetActive(bonus is not null);
    }

    void ShowPrice()
    {
        view.costIcon.SpriteName = TypeID.GetIconName(m_skinData.PriceType);
        view.costValue.Text = m_skinData.SkinPrice.ToPriceString();
        view.buttonBuy.GetComponent<ButtonLook>()!.Tone = m_skinData.PriceType == TypeID.Cash ? Tone.Premium : Tone.Go;
    }

    void ShowShapes()
    {
        var steps = view.Steps;
        foreach (var (index, step) in steps.Index())
        {
            // The first shape is always shown, the rest only if there is an icon for each step:
            // with 3 icons all three appear, with 1 or 2 just the first.
            var isShown = index == 0 || m_skinData.Icons.Length == steps.Length;
            step.icon.Owner.SetActive(isShown);
            step.label.Owner.SetActive(isShown);
            if (!isShown)
                continue;
            step.icon.SpriteName = m_skinData.Icons[index];
            step.label.Text = $"Lv.{GetMinLevelFromShapeLevel(m_skinData.Region, m_skinData.Type, index + 1)}";
        }
    }

    /// <summary>
    /// A bought skin becomes Owned, not Equipped; putting it on takes a second click. Without
    /// success the state stays as it was.
    /// </summary>
    void Buy() =>
        NetWait
            .During(this, () => Context.ReqBuyBuildingSkin(m_skinData.TID))
            .OnSuccess(this, () =>
            {
                AudioManager.PlaySound("sfx_buy");
                SetButtonState(UCSkinItemView.State.Owned);
            });

    void OnEquip(object? sender, EventArg args)
    {
        if (sender == view)
        {
            // The order matters: the state comes first because EqupiedSkinTid reads it while
            // OnClick is handled, and the old number is saved before SetSkinNo replaces it.
            SetButtonState(UCSkinItemView.State.Equipped);
            beforeSkinNumber = Context.SkinNo;
            Context.SetSkinNo(m_skinData.SkinNo);
            OnClick?.Invoke(this, EventArgs.Empty);
        }
        else if (m_state == UCSkinItemView.State.Equipped)
        {
            SetButtonState(UCSkinItemView.State.Owned);
        }
    }
}
