/*
 * Gives EzAnimateView a distinct type without adding members of its own.
 */
namespace Velquin.Game;

public sealed class MainMenuView : EzAnimateView;
