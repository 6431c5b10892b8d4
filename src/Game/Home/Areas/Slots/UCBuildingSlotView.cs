/*
 * Shows one building slot in the state it is given and reports taps on it. UCBuildingSlotTemplate
 * fills the public fields while it builds the scene, so the methods may run only after that.
 * ShowState picks the sign and the figure for a state, OpenMenu prepares and plays the option
 * menu, and the click handlers only send events without changing the slot.
 */
namespace Velquin.Game;

public sealed class UCBuildingSlotView : EzPanelView
{
    const float kGhostAlpha = 0.6f;

    /// <summary>How far from the middle of the screen a menu may lie and still fit.</summary>
    const float kMenuReach = 100;

    public TownBuilding townBuilding = null!;
    public SceneObject stateSituate = null!;
    public SceneObject stateEdit = null!;
    public SceneObject stateOptions = null!;
    public SceneObject stateConstruct = null!;
    public SceneObject stateWaitComplete = null!;
    public SceneObject stateFinalizing = null!;
    public Animator OptionAnimator = null!;
    public ProgressBar constructProgress = null!;
    public UITimeTracker constructTracker = null!;
    public ProgressBar completeProgress = null!;
    public SceneObject badgeQuest = null!;
    public SceneObject badgeProduce = null!;
    public SceneObject badgeAssign = null!;
    public SceneObject badgeSupervisor = null!;
    public SceneObject BadgeActionButton = null!;
    public SceneObject tapArea = null!;
    public SceneObject menu = null!;
    public Label menuTitle = null!;
    public Label level = null!;
    public SceneObject buttonFunction = null!;
    public Sprite functionIcon = null!;
    public Label functionName = null!;

    public void ShowState(BuildingViewState state, bool hasBuilding)
    {
        stateSituate.SetActive(state == BuildingViewState.Situate);
        stateEdit.SetActive(state == BuildingViewState.Edit);
        stateConstruct.SetActive(state == BuildingViewState.DoConstructing);
        stateWaitComplete.SetActive(state == BuildingViewState.WaitForEndConstruct);
        stateFinalizing.SetActive(state == BuildingViewState.Getting);
        // This test and the one for Edit below compare by order, so the sequence of the
        // BuildingViewState values matters. A new value in the wrong place would show or hide the
        // options or the building.
        stateOptions.SetActive(state >= BuildingViewState.InPlace);

        // Without a building the figure and its tap area stay off in every state.
        bool showsBuilding = hasBuilding && state >= BuildingViewState.Edit;
        tapArea.SetActive(showsBuilding);
        townBuilding.SetActive(showsBuilding);
        // The building is see-through only while its position is being edited. Other states must
        // set 1 again, or the ghost look would stay.
        townBuilding.SetAlpha(state == BuildingViewState.Edit ? kGhostAlpha : 1);
    }

    public void OpenMenu(BuildingContext building)
    {
        string? dialog = building.GetBuildingDialogType();
        // Any other dialog type, null included, takes the last arm. That is harmless for a
        // building without a dialog, because the button is then hidden below.
        var (icon, key) = dialog switch
        {
            "DlgTavern" or "DlgStation" => ("icon_quest", "UI_BUILDING_OPTION_QUESTS"),
            "DlgProduceItem" => ("icon_manufacture", "UI_BUILDING_OPTION_PRODUCE"),
            _ => ("icon_creature", "UI_AREA_ASSIGN"),
        };
        (functionIcon.SpriteName, functionName.Text) = (icon, Localization.Get(key));
        buttonFunction.SetActive(BuildingDialogs.Has(dialog));
        menuTitle.Text = building.GetLevelName();

        float placeX = Owner.Parent!.Position.X;
        // The menu's X is relative to the slot, so the shift is the clamped place minus the place
        // itself. A slot at 250 gives 100 - 250 = -150, which puts the menu at 100, while a slot
        // at 60 gives 0 and leaves it centred.
        menu.Position = menu.Position with { X = Math.Clamp(placeX, -kMenuReach, kMenuReach) - placeX };
        OptionAnimator.Play("Open");
    }

    public void OnClickBuildingInfo() => SendClick(EventID.UI_BUILDING_INFO);

    public void OnClickBuildingFunction() => SendClick(EventID.UI_BUILDING_FUNCTION);

    public void OnClickBuildingSkin() => SendClick(EventID.UI_BUILDING_SKIN);

    public void OnClickBuildingMove() => SendClick(EventID.UI_BUILDING_MOVE);

    public void OnClickConstruct() => SendClick(EventID.UI_BUILDING_CONSTRUCT);

    public void OnClickEditPosition() => SendClick(EventID.UI_BUILDING_EDIT_POS);

    public void OnClickWaitForEndConstruct() => SendClick(EventID.UI_BUILDING_END_CONSTRUCT);

    public void OnClickSpineBuilding() => SendClick(EventID.UI_BUILDING_SPINE_CLICK);
}
