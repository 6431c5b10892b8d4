namespace Velquin.Rules;

/// <summary>How a boutique draw was paid.</summary>
public enum BoutiqueBuyType
{
    Rp,
    Tickets,

    /// <summary>Cookies or medals.</summary>
    Currency,
}
