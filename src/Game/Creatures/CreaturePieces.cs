/*
 * Composes the parts from which creature screens are put together: portraits, species tabs, work
 * marks, profiles, stats and ability rows. The methods return a piece for layout and give out the
 * labels and components that need values later, either as out parameters or in the fields of the
 * view passed in. An ability row joins AbilityName and AbilityValue, and the generic overloads
 * create the ability kind and forward to the ones that take an instance.
 */
namespace Velquin.Game;

/// <summary>The pieces that the creature screens share.</summary>
static class CreaturePieces
{
    const float kFigureScale = 1.55f;

    /// <summary>
    /// The picture is 94% of the slot, so a size of 100 gives a picture of 94 with the ground
    /// showing around it. CreaturePortrait finds the picture on its own object, so it has to be
    /// attached to this same piece.
    /// </summary>
    public static Piece Portrait(out CreaturePortrait portrait, float size, Colour ground) =>
        Kit.Slot(null, size, ground)
            .Set(picture => picture.Size = new Vector2(size * 0.94f))
            .With(new CreaturePortrait(), out portrait);

    /// <summary>
    /// The tab takes its icon from the first AlienData row of the species. A species without a row
    /// throws here, as the result is used without a null check.
    /// </summary>
    public static Piece<Toggle> SpeciesTab(int species, Action<Toggle> onChanged) =>
        Kit.IconTab(
            $"Species{species}",
            TypeID.GetIconName(DataService.FindFirst<AlienData>(body => body.Species == species)!.TID)!,
            onChanged
        );

    /// <summary>
    /// Both marks start hidden; CreatureRowView.ShowWork turns on at most one, since a running
    /// quest takes precedence over a building.
    /// </summary>
    public static Piece WorkMarks(CreatureRowView view) =>
        Row(
                Mark("icon_building", Kit.Small().Bind(out view.inPlaceName)).Bind(out view.inPlaceMark),
                Mark("icon_quest", Kit.Small("UI_CREATURE_ON_QUEST")).Bind(out view.inQuestMark)
            )
            .Justify(Align.Start);

    /// <summary>The figure beside its name, species, generation and hash power.</summary>
    public static Piece Profile(CreatureProfileView view, Piece nameTool, params IEnumerable<Piece> more) =>
        Row(
                Kit.Stand(220, 236, Theme.PaleCyan, Node("Creature").Scaled(kFigureScale).Bind(out view.spinePos)),
                Column([
                        Row(Kit.Heading().Left().PlayerText().Grow().Bind(out view.creatureName), nameTool),
                        Row(
                                Kit.Icon(null, 44).Bind(out view.raceIcon),
                                Kit.Line().Left().Grow().Bind(out view.raceName),
                                Kit.Pill(null, Tone.Premium).Bind(out view.generation)
                            )
                            .Gap(6),
                        Kit.Fact("UI_CREATURE_HASH_POWER").Bind(out view.hashPower),
                        .. more,
                    ])
                    .Gap(8)
                    .Grow()
            )
            .Gap(18);

    /// <summary>
    /// Extra pieces are added below the value, inside the same well.
    /// </summary>
    public static Piece Stat(StatKind kind, out Label value, params IEnumerable<Piece> more) =>
        Kit.Well(
                Kit.Icon(StatIcon.Of(kind), 44),
                Kit.Note(StatName.KeyOf(kind)).FontSize(Theme.kTinySize).Lines(1),
                Kit.Heading().Bind(out value)
            )
            .Add(more)
            .Gap(0)
            .Pad(6, 10);

    /// <summary>An ability's icon and name. Values are written without their unit, so the name carries it.</summary>
    public static Piece<Widget> AbilityName<TKind>()
        where TKind : AbilityKind, new() => AbilityName(new TKind());

    /// <summary>
    /// Reads only the type, name and icon, which is why the generic overload can pass a new
    /// instance that belongs to no creature.
    /// </summary>
    public static Piece<Widget> AbilityName(AbilityKind ability)
    {
        // A percent-based ability named "Power" becomes "Power (%)", because its value is written
        // as a bare number.
        var name = ability is PercentBasedAbilityKind ? $"{ability.GetName()} (%)" : ability.GetName();
        return Row(Kit.Icon(ability.GetIconName(), 36), Kit.Small().FontSize(22).Literal(name)).Gap(8);
    }

    /// <summary>
    /// CreatureAbilities.Write looks for the UIDisableColor on this label to grey out the dash of a
    /// lacking ability; without it the dash would keep the normal colour. The fixed width keeps
    /// values of different lengths in one column.
    /// </summary>
    public static Piece<Label> AbilityValue(out Label value) =>
        Kit.Line().Width(64).With(new UIDisableColor { disableColor = Theme.Grey }).Bind(out value);

    /// <summary>A line of an ability table: the name on the left, the value on the right.</summary>
    public static Piece Ability<TKind>(out Label value, params IEnumerable<Piece> beforeValue)
        where TKind : AbilityKind, new() => Ability(new TKind(), out value, beforeValue);

    /// <summary>
    /// The name grows to fill the free width and so pushes the value to the right edge; beforeValue
    /// lands between the two.
    /// </summary>
    public static Piece Ability(AbilityKind kind, out Label value, params IEnumerable<Piece> beforeValue) =>
        Row([AbilityName(kind).Justify(Align.Start).Grow(), .. beforeValue, AbilityValue(out value).Right()]);

    /// <summary>Where the rows of the abilities beyond the five go, below them.</summary>
    public static Piece OtherAbilities(out SceneObject holder) => Column().Gap(4).Bind(out holder).Hidden();

    /// <summary>
    /// Hidden here, so the caller has to bind the returned row to be able to show it.
    /// </summary>
    static Piece Mark(string icon, Piece<Label> text) =>
        Row(Kit.Icon(icon, 28), text.Tint(Theme.GoodText)).Gap(6).Hidden();
}
