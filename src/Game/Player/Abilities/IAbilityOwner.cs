/*
 * Lets a caller read an owner's abilities without knowing its concrete type.
 */
namespace Velquin.Game;

public interface IAbilityOwner
{
    AbilityKind[] GetAbilities();
}
