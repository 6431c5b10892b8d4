/*
 * Answers a tap by state: a finished building opens or closes its menu, and one at work offers to
 * buy the remaining time. Menu options go through Choose, which closes the menu and hands the
 * building to the chosen dialog. For skins, CHANGE_BUILDING_SKIN events alter the context's SkinNo
 * as a trial, while m_beforeSkinNum remembers the number to return to. WearSkin then makes the
 * choice final or takes it back.
 */
namespace Velquin.Game;

// A tap on the building, and the menu that it opens.
public sealed partial class UCBuildingSlot
{
    int m_beforeSkinNum;

    public void AnswerTap()
    {
        if (m_context is not { } building)
            return;
        bool isOwn = !App.Player.IsFriendStar;
        switch (m_state)
        {
            case BuildingViewState.InPlace:
                view.townBuilding.SetTouchAnimation();
                AudioManager.PlaySound("sfx_touch_toon");
                // On a friend's star the building moves and sounds, but opens no menu.
                if (!isOwn)
                    break;
                SetState(BuildingViewState.InPlaceMenu);
                view.OpenMenu(building);
                break;
            case BuildingViewState.InPlaceMenu:
                CloseMenu();
                break;
            // When the time is already over there is nothing left to buy, and the tap falls to the
            // default case.
            case BuildingViewState.DoConstructing when isOwn && !building.IsWaitForCompleteUpgrade():
                OfferToFinishNow(building);
                break;
            default:
                Lw.Debug("A building state that cannot be handled: {0}", m_state);
                break;
        }
    }

    /// <param name="animation">"Close" folds the menu away, "Init" hides it at once.</param>
    public void CloseMenu(string animation = "Close")
    {
        // Lets the area call this on its whole list: a slot without an open menu keeps its state.
        if (m_state != BuildingViewState.InPlaceMenu)
            return;
        SetState(BuildingViewState.InPlace);
        view.OptionAnimator.Play(animation);
    }

    public void UpdateSkin(BuildingContext? context)
    {
        m_context = context;
        if (context is not null)
            view.townBuilding.SetBuildingSkin(
                context.Row.Prefab,
                context.SkinNo,
                ShapeOf(context),
                context.NonInteractive
            );
        SetState(context is null ? BuildingViewState.None : BuildingViewState.InPlace);
    }

    void Choose(Action<BuildingContext> option)
    {
        if (m_state != BuildingViewState.InPlaceMenu || m_context is not { CanInteractive: true } building)
            return;
        // Closed first, so the option finds the slot back in InPlace.
        CloseMenu();
        option(building);
    }

    void ShowInfo(BuildingContext building) =>
        DlgBuildingInfo
            .Show(building)
            .Done(info =>
            {
                if (info.Result == DialogResult.Yes)
                    StartUpgrade(building);
            });

    void ShowSkins(BuildingContext building)
    {
        var skins = DataService
            .All<BuildingSkinData>()
            .Where(skin => skin.Region == building.Region && skin.Type == building.Type);
        DlgBuildingSkin
            .Show([.. skins], building)
            .Done(dialog =>
            {
                // TryOnSkin may have changed SkinNo by now; an equal number means that nothing new
                // was picked and no request is needed.
                if (dialog.Result == DialogResult.Yes && building.SkinNo != m_beforeSkinNum)
                    WearSkin(building, dialog.EquipedSkinTid);
            });
    }

    void TryOnSkin(EventArg args)
    {
        // The event is not tied to one view, so the slot holding this very context must pick
        // itself out.
        if (m_context is null || args["Context"] != m_context)
            return;
        m_context.SetSkinNo(args.Get<int>("SkinNo"));
        m_beforeSkinNum = args.Get<int>("BeforeSkinNum");
    }

    void WearSkin(BuildingContext building, int skinTid) =>
        NetWait
            .During(this, () => building.ReqEquipeBuildingSkin(skinTid))
            .Done(
                () =>
                {
                    FxManager.Instance.AttachTo(view, "fx_bd_color", new Vector2(0, 60));
                    m_beforeSkinNum = building.SkinNo;
                    UpdateSkin(building);
                },
                _ =>
                {
                    // Takes the trial back to the last number that was settled.
                    building.SetSkinNo(m_beforeSkinNum);
                    UpdateSkin(building);
                }
            );
}
