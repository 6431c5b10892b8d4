namespace Velquin.Game;

/// <summary>A row with the supervisor's place alone. It has no behaviour, and no dialog lists it.</summary>
public sealed class UCAssignSupervisorItem : EzViewController<UCAssignSupervisorItemView>;
