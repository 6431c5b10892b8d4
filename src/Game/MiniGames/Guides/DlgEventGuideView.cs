/*
 * Gives EzAnimateView a distinct type for guide views, adding no members.
 */
namespace Velquin.Game;

public sealed class DlgEventGuideView : EzAnimateView;
