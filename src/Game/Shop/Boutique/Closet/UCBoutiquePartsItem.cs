/*
 * Fills one tile from a costume row and the player's own copy of that part, and keeps the mark for
 * worn parts up to date through the avatar's equip and unequip events. SetDataSource must run
 * first, since the properties that the closet reads to find and filter tiles depend on the fields
 * it sets.
 */
namespace Velquin.Game;

/// <summary>The tile of a costume part. A tap opens its details.</summary>
public sealed class UCBoutiquePartsItem : EzViewController<UCBoutiquePartsItemView>
{
    string m_name = "";
    AvatarCostumeData m_data = null!;
    /// <summary>
    /// Null when the player does not own the part; Level then reads 0 and OwiningTime the earliest
    /// date.
    /// </summary>
    AvatarPartsContext? m_context;
    bool m_isActiveFx;

    public int TID => m_data.TID;
    public bool IsOwningParts => m_context is not null;
    public int Level => m_context?.Level ?? 0;
    public DateTime OwiningTime => m_context?.Time ?? DateTime.MinValue;
    public string Name => m_name;
    public int Rarity => m_data.Rarity;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<AvatarCostumeData>("AvatarCostumeData");
        m_isActiveFx = dataSource.Get<bool>("IsContainOverlay");
        m_name = TypeID.GetItemName(TID);
        m_context = App.Player.Avatar.FindParts(TID);
        Owner.Name = $"Part{TID}";

        view.ground.Colour = IsOwningParts ? RarityColours.Ground(Rarity) : Theme.Sand;
        view.itemIcon.SpriteName = AvatarPartsContext.GetIconName(m_data, Level);
        view.itemIcon.Colour = IsOwningParts ? Colour.White : Tone.Disabled.Shade.WithAlpha(0.55f);
        view.itemName.Text = m_name;
        view.itemRarity.Count = Rarity;
        // For a part that is not owned this writes LV.0, but toggleOwned hides the label and shows
        // the padlock.
        view.itemLevel.Text = $"LV.{Level}";
        view.toggleOwned.SetToggleValue(!IsOwningParts);
        // Needs all three: a caller that asked for the effect, an owned part and a transformation
        // that has just happened. The closet passes false, so its tiles do not show it.
        view.partsChangeFx.SetActive(
            m_isActiveFx && m_context is not null && Transformation.HasJustHappened(m_context)
        );
        ShowWornMark();
    }

    // In the summary of a draw the tiles stay in sight while parts are put on and taken off.
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_PARTS_ITEM, view, () => DlgBoutiqueItemInfo.Show(m_data));
        registrar.AddEventListener(EventID.AVATAR_PARTS_EQUIP, ShowWornMark);
        registrar.AddEventListener(EventID.AVATAR_PARTS_UNEQUIP, ShowWornMark);
    }

    void ShowWornMark() => view.equipped.SetActive(App.Player.Avatar.IsEquipTID(TID));
}
