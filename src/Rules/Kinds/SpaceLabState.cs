namespace Velquin.Rules;

/// <summary>The state of a lab slot.</summary>
public enum SpaceLabState
{
    NotWorking,
    Researching,
    Complete,
}
