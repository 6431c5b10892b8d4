namespace DataModel;

/// <summary>One day of the login bonus, in table order.</summary>
public sealed class LoginBonusData : TableRow
{
    public int TID { get; set; }
    public int Day { get; set; }
    public int ItemID { get; set; }
    public int Count { get; set; }
}
