/*
 * Passes itself to DlgEventGuide as type argument and adds no members.
 */
namespace Velquin.Game;

public sealed class DlgEventPowerGuide : DlgEventGuide<DlgEventPowerGuide>;
