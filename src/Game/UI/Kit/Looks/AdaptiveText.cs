namespace Velquin.Game;

/// <summary>Marks a label whose ground is not known yet. The first surface put around it settles its colour.</summary>
sealed class AdaptiveText : Component
{
    public bool IsMuted { get; init; }
    public bool KeepsColour { get; set; }

    public void Settle(bool onLight)
    {
        if (onLight)
        {
            var label = GetComponent<Label>()!;
            label.Outline = 0;
            if (!KeepsColour)
                label.Colour = IsMuted ? Theme.MutedOnLight : Theme.Ink;
        }
        DestroyImmediate();
    }
}
