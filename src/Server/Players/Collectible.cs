namespace Velquin.Server;

/// <summary>A ship or costume part, which further copies raise in level.</summary>
abstract record Collectible
{
    public int TID { get; init; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }

    public void AddCopy()
    {
        if (++Exp < Formulas.GetLevelUpExp(Level))
            return;
        Level++;
        Exp = 0;
    }
}
