/*
 * Lets the player choose a partner for a creature and start the fusion. SetDataSource stores the
 * source before it clears the partner, since SetPartner redraws the abilities and the price from
 * both. The choice is made in DlgCreatureFusionSelect and comes back to SetPartner. Fuse checks
 * the generations and sends the request; a success leaves the child in ContextResult and opens
 * OverlayCreatureFusion.
 */
namespace Velquin.Game;

/// <summary>Fuses a creature with a partner of the player's choice. It makes one attempt, and closes either way.</summary>
public sealed class DlgCreatureFusion : EzDialog<DlgCreatureFusionView>
{
    /// <summary>The price of fusing the same parents again.</summary>
    public const int kFusionCookiePrice = EconomyRules.kRefusionCookies;

    /// <summary>
    /// Parents must lie below this, so 9 is the highest generation that can still fuse.
    /// </summary>
    const int kLastGeneration = 10;
    const int kKeepSource = 1;
    const int kKeepPartner = 2;

    public AlienContext ContextSource { get; private set; } = null!;
    public AlienContext? ContextSelected { get; private set; }

    /// <summary>The child; null unless the fusion succeeded.</summary>
    public AlienContext? ContextResult { get; private set; }

    /// <summary>Whose looks the child keeps: 0 nobody's, 1 the source's, 2 the partner's.</summary>
    public int FusionMode { get; private set; }

    public static IPromise<DlgCreatureFusion> Show(AlienContext source) =>
        EzUI.Show<DlgCreatureFusion>(new DataSource { ["AlienContext"] = source });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        ContextSource = dataSource.Get<AlienContext>("AlienContext");
        UpdateCreatureUI(view.creature_1, ContextSource);
        SetPartner(null);
        view.ownedRP.Text = ((long)App.Player.Rp).ToPriceString();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_CREATURE_INFO, ShowInfo);
        registrar.AddEventListener(EventID.UI_FUSION_SELECT, ChoosePartner);
        registrar.AddEventListener(EventID.UI_FUSION_START, Fuse);
        registrar.AddEventListener(EventID.CREATURE_FUSION_TOGGLE, UpdatePriceUI);
    }

    static void UpdateCreatureUI(DlgCreatureFusionView.CreatureInfoView slot, AlienContext? creature)
    {
        slot.creatureThumb.Show(creature);
        slot.creatureName.Text = creature?.Name ?? "";
        CreatureAbilities.Show(creature, slot.AbilityLabels);
    }

    /// <summary>
    /// The price follows from the source's generation alone. The button needs both enough RP and a
    /// partner, so this must run again when the partner changes.
    /// </summary>
    void UpdatePriceUI()
    {
        var price = PlayerFormula.GetAlienFirstFusionRpPrice(ContextSource.Generation);
        var canPay = PlayerError.EnoughRp(price, silent: true);
        view.fusionCost.Text = price.ToPriceString();
        view.fusionCost.GetComponent<UIDisableColor>()!.SetDisabled(!canPay);
        view.buttonFusion.IsEnabled = canPay && ContextSelected is not null;
    }

    void ShowInfo(object? sender, EventArg args)
    {
        // The same event from another view is ignored, so that it does not open a second
        // information dialog from here.
        if (sender != view)
            return;
        // Any name but the source's means the partner; while none is chosen the pattern below
        // fails and nothing opens.
        var isSource = args.Get<string>("Name") == DlgCreatureFusionView.kSourceName;
        if ((isSource ? ContextSource : ContextSelected) is { } creature)
            DlgCreatureInfo.Show(creature).Done(ShowNames);
    }

    /// <summary>The information dialog can rename either parent.</summary>
    void ShowNames()
    {
        view.creature_1.creatureName.Text = ContextSource.Name;
        view.creature_2.creatureName.Text = ContextSelected?.Name ?? "";
    }

    void ChoosePartner()
    {
        UpdatePriceUI();
        // A partner is another creature of the same body and generation. Working ones stay in the
        // list, but the picker does not accept them as its choice.
        var candidates = Array.FindAll(App.Player.GetAliens(), other =>
            other.UID != ContextSource.UID
            && other.BodyTID == ContextSource.BodyTID
            && other.Generation == ContextSource.Generation
        );
        // With no candidates the present partner stays. Leaving the picker without Yes passes null
        // on, which clears an earlier choice.
        if (candidates.Length == 0)
            DlgMessageBox.Show("INFO_FUSION_CREATURE_NOT_FOUND");
        else
            DlgCreatureFusionSelect
                .Show(candidates)
                .Done(picker => SetPartner(picker.Result == DialogResult.Yes ? picker.SelectedContext : null));
    }

    void SetPartner(AlienContext? partner)
    {
        // Set before the redraw below, because UpdatePriceUI reads it to decide whether the button
        // is on.
        ContextSelected = partner;
        view.selectToggle.SetToggleValue(partner is null);
        UpdateCreatureUI(view.creature_2, partner);
        // Abilities beyond the five have no fixed row, so one is made here for each kind that
        // OthersOf returns for this pair.
        CreatureAbilities.ShowOthers(view.otherAbilities, CreatureAbilities.OthersOf(ContextSource, partner), kind =>
            DlgCreatureFusionTemplate.Compared(
                kind,
                CreatureAbilities.ValueOf(ContextSource, kind.GetType()),
                CreatureAbilities.ValueOf(partner, kind.GetType())
            )
        );
        UpdatePriceUI();
    }

    void Fuse()
    {
        // The pattern also fails on null, so a missing partner and too high a generation end in
        // the same message. Two parents of generation 9 pass, two of 10 do not.
        if (
            ContextSelected is not { Generation: < kLastGeneration } partner
            || ContextSource.Generation >= kLastGeneration
        )
        {
            DlgMessageBox.Show("INFO_CANT_FUSION");
            return;
        }
        // With neither side switched on, FusionMode keeps its initial 0 and the child takes
        // nobody's looks.
        if (view.toggleAppearLeft.Value)
            FusionMode = kKeepSource;
        else if (view.toggleAppearRight.Value)
            FusionMode = kKeepPartner;

        NetWait
            .During(this, () => App.Player.ReqAlienFreeCombine(ContextSource, partner, FusionMode))
            .OnSuccess(
                this,
                child =>
                {
                    // Stored before Close, so that code which reacts to the closing finds the
                    // child here.
                    ContextResult = child;
                    OverlayCreatureFusion.Show(child, ContextSource, partner);
                    Close();
                },
                onFailure: Close
            );
    }
}
