namespace Velquin.Engine;

/// <summary>A widget that can show only a part of itself.</summary>
public interface IFillable
{
    /// <summary>From 0, nothing, to 1, all of it.</summary>
    float FillAmount { get; set; }
}
