/*
 * Runs the shop dialog: paid draws of costume parts, and the player's avatar with its slots, stats
 * and abilities. SetDataSource adds the cards of the open boutiques and creates the avatar. A draw
 * passes from OnDrawAsked through GachaBegin, which checks the boutique and the price and sends
 * the request, to OnDrawn, which shows the result and refreshes the dialog. Equip and unequip
 * events lead to Redress, which also marks the outfit as changed for OnClosing.
 */
namespace Velquin.Game;

/// <summary>The costume shop: draws on one tab, and the avatar with what it wears on the other.</summary>
public sealed class DlgBoutique : EzDialog<DlgBoutiqueView>
{
    const int kDefaultBoutiqueTid = 1600001;
    const float kSlideSeconds = 0.2f;

    Avatar m_avatar = null!;

    /// <summary>The outfit changed, so friends need a new picture of it.</summary>
    bool m_dirty;

    /// <summary>
    /// Made on first use and then kept, because IsPending can hold back a second draw only if both
    /// go through the same object.
    /// </summary>
    SingleRequest Request => field ??= new(this);

    static AvatarContext Wearer => App.Player.Avatar;

    public static IPromise<DlgBoutique> Show() => EzUI.Show<DlgBoutique>(new DataSource());

    public static void UpdateRarityMark(StarRating marks, int rarity) => marks.Count = rarity;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        foreach (var boutique in OpenBoutiques())
            view.gridGacha.AddRow<UCBoutiqueGachaItem>(view.gachaItem, new DataSource { ["Data"] = boutique });
        view.scrollBar.Value = 0;
        UpdateBalances();

        // Must exist before Redress runs, which changes the parts on it.
        m_avatar = Avatar.Create(view.spinePos, Wearer);
        UpdateSlots();
        UpdateStats();
        UpdateAbilities();
    }

    public void SetDirty() => m_dirty = true;

    public void AddUserParts(AvatarPartsContext[] drawn, int boutiqueNumber)
    {
        DlgBoutiqueResult.Show(drawn, boutiqueNumber);
        UpdateStats();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_1, (_, args) => OnDrawAsked(isEleven: false, args));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_11, (_, args) => OnDrawAsked(isEleven: true, args));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_SELECT_PARTS, (_, args) =>
            DlgBoutiqueParts.Show(args.Get<AvatarPartsKind>("PartsKind"))
        );
        registrar.AddEventListener(EventID.AVATAR_PARTS_EQUIP, Redress);
        registrar.AddEventListener(EventID.AVATAR_PARTS_UNEQUIP, Redress);
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_PREV, () => Slide(-1));
        registrar.AddEventListener(EventID.UI_BOUTIQUE_GACHA_NEXT, () => Slide(1));
        registrar.AddEventListener(EventID.MEDAL_COUNT_CHANGED, UpdateBalances);
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        // Uploading here and not in Redress sends one picture, however often the outfit changed.
        if (m_dirty)
            Wearer.UploadImage();
    }

    IEnumerable<BoutiqueInfoData> OpenBoutiques()
    {
        var tids = PropertyManager.Instance.GetAvailableBoutiqueTids();
        if (tids.Length == 0)
        {
            Lw.Error("No boutique is open, so only the default research point boutique is shown.");
            tids = [kDefaultBoutiqueTid];
        }
        return tids.Select(tid => DataService.Find<BoutiqueInfoData>(tid)).OfType<BoutiqueInfoData>();
    }

    void OnDrawAsked(bool isEleven, EventArg args)
    {
        // An event without a whole number under BoutiqueNum is ignored.
        if (args.GetValueOrDefault("BoutiqueNum") is int number)
            GachaBegin(isEleven, number);
    }

    void GachaBegin(bool isEleven, int boutiqueNumber)
    {
        if (Wearer.GetGachaInfoData().FirstOrDefault(row => row.Boutique == boutiqueNumber) is not { } boutique)
        {
            Lw.Error("There is no boutique with the number {0}.", boutiqueNumber);
            return;
        }
        // The pending check comes first, so a second tap while a draw is under way neither checks
        // the price nor sends another request.
        if (Request.IsPending || !CanPay(GachaPrice.Of(boutique, isEleven)))
            return;

        Request.Send(
            () => AvatarContext.ReqPartsGacha(isEleven, boutiqueNumber),
            drawn => OnDrawn(drawn, boutiqueNumber)
        );
        Lw.Debug("Draw of boutique {0} done.", boutiqueNumber);
    }

    bool CanPay(GachaPrice price)
    {
        switch (price.TID)
        {
            case TypeID.BoutiqueTicket:
                return true;
            case TypeID.RP:
                return PlayerError.EnoughRp(price.Amount);
            case TypeID.Cash:
                return PlayerError.EnoughCash(price.Amount);
            case TypeID.Medal:
                return PlayerError.EnoughMedal(price.Amount);
            // A new kind of price needs its own case above; without one it is logged and the draw
            // refused.
            default:
                Lw.Error("The table tries to spend an unplanned resource: {0}", price.TID);
                return false;
        }
    }

    /// <summary>
    /// Receives the drawn parts once the request is answered. Balances and card buttons are
    /// refreshed here because a draw can change what the player can afford.
    /// </summary>
    void OnDrawn(AvatarPartsContext[] drawn, int boutiqueNumber)
    {
        AddUserParts(drawn, boutiqueNumber);
        UpdateAbilities();
        UpdateBalances();
        foreach (var card in view.gridGacha.Rows<UCBoutiqueGachaItem>())
            card.UpdateButtonState();
        Wearer.UpdateParts();
    }

    // It aims at a card, so that a dragged strip or a hasty second tap does not end between two.
    void Slide(int direction)
    {
        var (strip, last) = (view.scrollBar, view.gridGacha.Items.Count() - 1);
        // With fewer than two cards there is nowhere to slide, and with just one the division
        // below would be by zero.
        if (last < 1)
            return;

        // With five cards last is 4: a step forward from 0.3 gives 1.2, rounded to 1, plus 1, so
        // card 2 at 0.5. A second tap at 0.1, still on the way to card 1, rounds to 0 and aims at
        // card 1 again.
        var card = Math.Clamp(MathF.Round(strip.Value * last) + direction, 0, last);
        // A slide that is still running would go on writing the same value.
        Tween.KillAll(strip);
        Tween.To(strip, strip.Value, card / last, kSlideSeconds, value => strip.Value = value).Unscaled();
    }

    void Redress()
    {
        m_avatar.ChangeParts(Wearer);
        UpdateSlots();
        SetDirty();
    }

    void UpdateBalances()
    {
        var player = App.Player;
        view.rpOwned.Text = ((long)player.Rp).ToPriceString();
        view.cashOwned.Text = player.Cash.Value.ToPriceString();
        view.medalOwned.Text = player.Medal.Value.ToPriceString();
        view.ticketOwned.Text = player.Inventory.GetItemCount(TypeID.BoutiqueTicket).ToPriceString();
    }

    void UpdateSlots()
    {
        foreach (var (index, slot) in view.partsResource.Index())
        {
            // Kinds count from 1, so the order of partsResource must follow them.
            var kind = index + 1;
            var worn = Wearer.GetEquipPartsAt(kind);
            // An empty slot shows the default part of its kind, without stars.
            var row = worn?.Row ?? DataService.Get<AvatarCostumeData>(Avatar.kDefaultPartsTIDs[kind]);
            slot.partsIcon.SpriteName = worn?.GetIconName() ?? row.Icon;
            slot.ground.Colour = RarityColours.Ground(row.Rarity);
            UpdateRarityMark(slot.itemRarity, worn is null ? 0 : row.Rarity);
        }
    }

    void UpdateStats()
    {
        // The order must match that of GetPartsStatValues, since Zip pairs by position and stops
        // at the shorter side.
        Label[] labels = [view.statPower, view.statLabor, view.statTech, view.statVital];
        foreach (var (label, value) in labels.Zip(Wearer.GetPartsStatValues()))
            label.Text = $"{value}";
    }

    void UpdateAbilities()
    {
        var rows = view.abilityGrid.Rows<UCAvatarAbilityItem>();
        foreach (var (index, ability) in Wearer.GetAbilities().Index())
        {
            var data = new DataSource { ["Data"] = ability };
            // Rows from an earlier call are refilled by position and new ones added after them:
            // three rows and five abilities refill three and add two.
            if (index < rows.Length)
                rows[index].SetDataSource(data);
            else
                view.abilityGrid.AddRow<UCAvatarAbilityItem>(view.abilityItem, data);
        }
        view.abilityGrid.Reposition();
    }
}
