namespace Velquin.Game;

/// <summary>One of a work building's four places for a creature. Whether it is open or locked is the building's to say.</summary>
public sealed class StaffSlotView(int index) : InputCreatureView
{
    /// <summary>Covers a place that is not open yet.</summary>
    public SceneObject inputCreature = null!;
    public Label creatureSlotLabel = null!;
    public SceneObject lockedMark = null!;
    public UITimeTracker lockedTimer = null!;
    public SceneObject selectMarker = null!;
    public Label selectGain = null!;
    public Label abilBonus = null!;

    /// <summary>Off when the creature's generation earns the higher multiplier.</summary>
    public ToggleSelector genBonusToggle = null!;
    public Label defaultMultiNum = null!;
    public Label conditionMultiNum = null!;
    public Label lockStateMultiNum = null!;
    public Label genBonusToggleOnValue = null!;
    public Label genBonusToggleOffValue = null!;

    BuildingContext m_building = null!;

    public int Index => index;
    public bool isAssignPossible => m_building.IsPossibleAssignSlot(index);
    public bool IsLocked => Post.CoolTime > Clock.UtcNow;
    public bool CanChange => isAssignPossible && !IsLocked;

    BuildingContext.WorkingAlien Post => m_building.WorkingAliens[index];

    /// <summary>Shows the place as the building has it.</summary>
    public void Show(BuildingContext building)
    {
        m_building = building;
        InitAssignCreatureSlot();
        UpdateCreatureSlotLabels();
        SetAssignCreatureSlot(isAssignPossible ? App.Player.FindAlien(Post.UID) : null);

        lockedMark.SetActive(IsLocked);
        if (IsLocked)
            lockedTimer.SetTargetTimeUtc(Post.CoolTime);
    }

    /// <summary>Changes only what is shown, and leaves a locked or closed place alone.</summary>
    public void Place(AlienContext? creature)
    {
        if (CanChange)
            SetAssignCreatureSlot(creature);
    }

    /// <summary>Marks the place, if it can take the creature, with what that would give here. Null takes the mark away.</summary>
    public void Offer(AlienContext? creature)
    {
        selectMarker.SetActive(creature is not null && CanChange);
        selectGain.Text = BonusOf(creature, out _);
    }

    void SetAssignCreatureSlot(AlienContext? creature)
    {
        Show(creature?.UID, m_building.GetStatKind());
        abilBonus.Text = BonusOf(creature, out var earnsMore);
        genBonusToggle.SetToggleValue(!earnsMore);
    }

    string BonusOf(AlienContext? creature, out bool earnsMore)
    {
        m_building.CheckMultipleCondition(index, creature, out earnsMore, out var multiplier);
        return m_building.FormatAbility(PlayerFormula.GetBuildingAssignAlienBonus(m_building, creature, multiplier));
    }

    void UpdateCreatureSlotLabels()
    {
        if (m_building.GetIncreaseSlotLevel().ElementAtOrDefault(index - 1) is > 0 and var level)
            creatureSlotLabel.Text = Localization.Format("UI_CRETURE_UNLOCK", level);
    }

    void InitAssignCreatureSlot()
    {
        var (usual, higher) = (m_building.Row.DefaultMulti[index], m_building.Row.GeneMulti[index]);
        inputCreature.SetActive(!isAssignPossible);
        conditionMultiNum.Text = Localization.Format(
            "UI_CREATURE_GEN_BONUS",
            higher,
            m_building.GetSlotGeneration(index)
        );
        defaultMultiNum.Text = Localization.Format("UI_CREATURE_SLOT_ETC", usual);
        lockStateMultiNum.Text = Localization.Format("UI_CREATURE_SLOT", usual, higher);
        (genBonusToggleOnValue.Text, genBonusToggleOffValue.Text) = ($"x{higher}", $"x{usual}");
    }
}
