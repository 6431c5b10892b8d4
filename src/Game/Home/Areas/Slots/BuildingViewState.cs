namespace Velquin.Game;

/// <summary>What a building place shows. From <see cref="InPlace"/> up, its building is finished.</summary>
public enum BuildingViewState
{
    None = 0,

    /// <summary>Offered for a new building.</summary>
    Situate = 1,

    /// <summary>Offered as the target of a move.</summary>
    Edit = 2,
    DoConstructing = 3,
    WaitForEndConstruct = 4,

    /// <summary>The completion gauge is running.</summary>
    Getting = 5,
    InPlace = 6,
    InPlaceMenu = 7,
}
