/*
 * Holds the player's edit of a building's staff apart from the building itself, and computes the
 * ability that edit would give. Show takes the building and resets the slots, the supervisor and
 * the totals to it. Later placements change only the slot views, so UpdateAbilityValueUI must be
 * called after them to bring the totals up to date.
 */
namespace Velquin.Game;

/// <summary>A work building's staff as the player is editing it, and the ability that it would give.</summary>
public sealed class StaffView
{
    public Sprite abilIcon = null!;
    public Label abilName = null!;
    public Label abilValue = null!;
    public Label abilAddValue = null!;
    public readonly StaffSlotView[] slots =
    [
        .. Enumerable.Range(0, BuildingContext.kAssignedAlienCount).Select(i => new StaffSlotView(i)),
    ];
    public readonly SupervisorSlotView supervisor = new();

    /// <summary>
    /// Null until Show, so the members that read it must not be used earlier.
    /// </summary>
    BuildingContext m_building = null!;

    /// <summary>One for each slot, as a request wants them.</summary>
    public string[] Uids => [.. slots.Select(slot => slot.Tag ?? BuildingContext.kFreeSlot)];
    public AlienContext?[] Creatures => [.. slots.Select(slot => slot.Creature)];

    /// <summary>
    /// Compares place by place, so moving a creature from the first slot to the second counts as a
    /// change. Null or empty ids become kFreeSlot, as in Uids, so that a free place is equal on
    /// both sides.
    /// </summary>
    public bool AreCreaturesChanged =>
        !Uids.SequenceEqual(
            m_building.GetAssignAlienUids().Select(uid => string.IsNullOrEmpty(uid) ? BuildingContext.kFreeSlot : uid)
        );

    /// <summary>Shows the staff as the building has it.</summary>
    public void Show(BuildingContext building)
    {
        m_building = building;
        var ability = building.GetAbility()!;
        (abilIcon.SpriteName, abilName.Text) = (ability.GetIconName(), ability.GetName());
        SetDataAssignCreatureSlots();
        supervisor.Show(building);
        UpdateAbilityValueUI();
    }

    /// <summary>
    /// Drops unsaved creature placements but leaves the supervisor and the totals as they are.
    /// </summary>
    public void SetDataAssignCreatureSlots()
    {
        foreach (var slot in slots)
            slot.Show(m_building);
    }

    public void UpdateAbilityValueUI()
    {
        // Counts the staff as shown, not as saved: an ability of 50 with 12 from creatures and 3
        // from the friend reads 65, with a bonus of 15.
        var bonus = m_building.GetAlienBonusValue(Creatures) + m_building.GetAvatarBonusValue(supervisor.Friend);
        abilValue.Text = m_building.FormatAbility(m_building.GetAbility()!.Value + bonus);
        abilAddValue.Text = m_building.FormatBonus(bonus);
        abilAddValue.Colour = bonus > 0 ? Theme.GoodText : Theme.MutedOnLight;
    }
}
