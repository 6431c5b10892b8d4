namespace Velquin.Rules;

/// <summary>The kinds of costume part; an avatar wears one of each.</summary>
public enum AvatarPartsKind
{
    Hair = 1,
    Cloth,
    Weapon,
    Face,
    Accessary,
}
