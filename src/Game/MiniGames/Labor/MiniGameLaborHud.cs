/*
 * Extends MiniGameHud with a stat label, filled in whenever SetDataSource is called.
 */
namespace Velquin.Game;

public sealed class MiniGameLaborHud : MiniGameHud
{
    public Label statLabel = null!;

    public override void SetDataSource(MiniGamePlayData data)
    {
        base.SetDataSource(data);
        statLabel.Text = FormatStat(data);
    }
}
