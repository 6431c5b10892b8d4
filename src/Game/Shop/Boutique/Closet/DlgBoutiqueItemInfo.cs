/*
 * Shows one costume part in a dialog and lets the player put it on or take it off. SetDataSource
 * fills the view from the row that Show passes and from the player's own copy of the part, if
 * there is one. The view's buttons send events that end here as equip or unequip requests to the
 * avatar. Wear closes the dialog at once, while taking off waits for AVATAR_PARTS_UNEQUIP.
 */
namespace Velquin.Game;

/// <summary>One costume part: what it does, and how to wear it or where to get it.</summary>
public sealed class DlgBoutiqueItemInfo : EzDialog<DlgBoutiqueItemInfoView>
{
    AvatarCostumeData m_data = new();

    public static IPromise<DlgBoutiqueItemInfo> Show(AvatarCostumeData costume) =>
        EzUI.Show<DlgBoutiqueItemInfo>(new DataSource { ["CostumeData"] = costume });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_data = dataSource.Get<AvatarCostumeData>("CostumeData");
        var owned = App.Player.Avatar.FindParts(m_data.TID);

        view.ShowCostume(m_data, owned?.Level ?? 1);
        view.itemDesc.Text = TypeID.GetItemDesc(m_data.TID);
        view.itemOwned.SetToggleValue(owned is not null);
        // True offers Wear and false offers Take off, so a part that is already worn gets the
        // second button.
        view.itemEquip.SetToggleValue(owned is not null && !App.Player.Avatar.IsEquipTID(m_data.TID));

        // Otherwise a part that is not owned would offer to take off whatever is worn in its place.
        view.itemEquip.Owner.SetActive(owned is not null);
        if (owned is not null)
            view.ShowGrowth(owned.Level, owned.Exp);
        else if (m_data.Boutique.Length > 0)
            view.itemDrop.Text = Localization.Format(
                "UI_FMT_BOUTIQUE_TO_GET",
                string.Join(",", m_data.Boutique.Select(tid => TypeID.GetItemName(tid)))
            );
    }

    public void OnClickUpdateParent() =>
        SendEvent(EventID.UI_BOUTIQUE_UPDATE_PARENT, new EventArg { ["TID"] = m_data.TID });

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_PARTS_EQUIPE, view, Wear);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_PARTS_UNEQUIP, view, () =>
            App.Player.Avatar.ReqUnequipAt(m_data.Part)
        );
        registrar.AddEventListener(EventID.AVATAR_PARTS_UNEQUIP, (_, args) => OnTakenOff(args.Get<int>("Kind")));
    }

    void Wear()
    {
        App.Player.Avatar.ReqEquip(m_data.TID);
        Close();
    }

    void OnTakenOff(int kind)
    {
        // An unequip in another slot does not concern this part, and once closing has begun the
        // event must not be sent again.
        if (kind != m_data.Part || IsClosing)
            return;

        OnClickUpdateParent();
        Close();
    }
}
