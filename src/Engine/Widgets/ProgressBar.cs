namespace Velquin.Engine;

/// <summary>Shows a fraction by filling a box or a picture.</summary>
public class ProgressBar : Component
{
    public IFillable? Fill
    {
        get;
        set
        {
            field = value;
            value?.FillAmount = Value;
        }
    }

    /// <summary>Kept within 0 and 1; 0 divided by 0 counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Fill?.FillAmount = field;
        }
    }
}
