/*
 * Gives this game a HUD type without changing MiniGameHud's behaviour.
 */
namespace Velquin.Game;

public sealed class MiniGameTechHud : MiniGameHud;
