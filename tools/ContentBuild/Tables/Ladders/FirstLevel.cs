namespace Velquin.ContentBuild;

/// <summary>A row of BuildingLevels.csv: the level from which a building's others are scaled.</summary>
sealed record FirstLevel(
    int TID,
    int Needs,
    int Price,
    int Time,
    Bundle? Materials,
    string? AbilityKind,
    int AbilityValue,
    int AbilityStep,
    DropBoxItems? Products,
    int ProductInfo,
    int ProductTime
);
