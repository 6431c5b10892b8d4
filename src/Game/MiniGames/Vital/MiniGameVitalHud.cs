/*
 * Gives this mini-game its own HUD type, with all behaviour inherited from MiniGameHud.
 */
namespace Velquin.Game;

public sealed class MiniGameVitalHud : MiniGameHud;
