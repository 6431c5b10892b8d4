/*
 * Closes DlgEventGuide over itself; MiniGameLabor shows it through ShowIfUnseen.
 */
namespace Velquin.Game;

public sealed class DlgEventLaborGuide : DlgEventGuide<DlgEventLaborGuide>;
