namespace Velquin.Game;

public static class GridEx
{
    /// <summary>Makes a row at the end of the grid and hands its controller the data.</summary>
    public static T AddRow<T>(this Grid grid, Template template, DataSource dataSource)
        where T : EzController
    {
        var row = template.Instantiate(grid.Owner).GetComponent<T>()!;
        row.SetDataSource(dataSource);
        return row;
    }

    /// <summary>The controllers of the rows, in the grid's order.</summary>
    public static T[] Rows<T>(this Grid grid)
        where T : EzController => [.. grid.Items.Select(item => item.GetComponent<T>()).OfType<T>()];
}
