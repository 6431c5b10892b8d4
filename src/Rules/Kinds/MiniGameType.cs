namespace Velquin.Rules;

/// <summary>The mini-games. Requests and stored keys use the member names.</summary>
public enum MiniGameType
{
    Undefined = -1,
    Fever,
    Combat,
    Labor,
    Tech,
    Vital,
}
