namespace Velquin.Engine;

/// <summary>What rows and columns have in common.</summary>
public abstract class LinearLayout : Layout
{
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go along the line when they do not fill it.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>Where each child goes across the line.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    protected Align AlignOf(Widget child) => child.Owner.GetComponent<LayoutItem>()?.Align ?? Align;

    protected float GapsBetween(List<Widget> children) => Gap * Math.Max(0, children.Count - 1);

    /// <summary>Replaces the lengths of the growing children by their shares of what the others leave.</summary>
    protected void ShareOut(List<Widget> children, float[] lengths, float room)
    {
        float shares = children.Sum(GrowOf);
        float spare = room - GapsBetween(children) - lengths.Where((_, i) => GrowOf(children[i]) == 0).Sum();
        for (int i = 0; i < lengths.Length; i++)
        {
            if (GrowOf(children[i]) is > 0 and var share)
                lengths[i] = Math.Max(0, spare) * share / shares;
        }
    }

    /// <summary>Where the first child begins, and the gap after each.</summary>
    protected (float Start, float Gap) Spread(List<Widget> children, float[] lengths, float room)
    {
        float spare = room - lengths.Sum() - GapsBetween(children);
        return Justify == Align.Stretch && children.Count > 1
            ? (0, Gap + spare / (children.Count - 1))
            : (Indent(Justify, spare), Gap);
    }

    static float GrowOf(Widget child) => child.Owner.GetComponent<LayoutItem>()?.Grow ?? 0;
}
