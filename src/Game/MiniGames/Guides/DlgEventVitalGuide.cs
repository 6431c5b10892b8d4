/*
 * Takes everything from DlgEventGuide, with itself as the type argument.
 */
namespace Velquin.Game;

public sealed class DlgEventVitalGuide : DlgEventGuide<DlgEventVitalGuide>;
