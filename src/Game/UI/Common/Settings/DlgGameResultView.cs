/*
 * Gives DlgGameResult its view type, with no parts of its own.
 */
namespace Velquin.Game;

public sealed class DlgGameResultView : EzAnimateView;
