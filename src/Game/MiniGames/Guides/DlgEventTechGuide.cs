/*
 * Inherits its whole behaviour from DlgEventGuide, closed over this very type.
 */
namespace Velquin.Game;

public sealed class DlgEventTechGuide : DlgEventGuide<DlgEventTechGuide>;
