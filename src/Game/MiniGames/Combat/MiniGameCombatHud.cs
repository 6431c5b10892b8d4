/*
 * Adds nothing to MiniGameHud but gives the combat game a type of its own.
 */
namespace Velquin.Game;

public sealed class MiniGameCombatHud : MiniGameHud;
