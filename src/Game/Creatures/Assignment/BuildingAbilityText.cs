namespace Velquin.Game;

static class BuildingAbilityText
{
    extension(BuildingContext building)
    {
        /// <summary>Such as "+12%".</summary>
        public string FormatAbility(int value) =>
            string.Format(building.GetBuildingAbilityFormatFreeParenthesis(), value);

        /// <summary>The staff's share of the ability, such as "[+3%]".</summary>
        public string FormatBonus(int value) => string.Format(building.GetBuildingAbilityFormat(), value);
    }
}
