namespace Velquin.Game;

/// <summary>What a button, bar or pill means, as a face colour and its shade.</summary>
public readonly record struct Tone(Colour Face, Colour Shade)
{
    /// <summary>Green: go ahead.</summary>
    public static readonly Tone Go = new(Theme.Green, Colour.Rgb(0x2FA357));

    /// <summary>Gold: collect or sell.</summary>
    public static readonly Tone Collect = new(Theme.Gold, Colour.Rgb(0xE08E1B));

    /// <summary>Lilac: costs cookies.</summary>
    public static readonly Tone Premium = new(Theme.Lilac, Colour.Rgb(0x7C4AD6));

    /// <summary>Pink: close, delete or give up.</summary>
    public static readonly Tone Stop = new(Theme.Pink, Colour.Rgb(0xD33F78));

    /// <summary>Cyan: look, choose or go somewhere.</summary>
    public static readonly Tone Info = new(Theme.Cyan, Colour.Rgb(0x2A9CC9));

    /// <summary>Slate blue: the lesser of two choices.</summary>
    public static readonly Tone Quiet = new(Colour.Rgb(0x8494EC), Colour.Rgb(0x5662BE));

    /// <summary>Violet: an icon button on the sky.</summary>
    public static readonly Tone Dark = new(Colour.Rgb(0x4A3CA3), Colour.Rgb(0x2E2370));

    /// <summary>Grey: cannot be used now. Disabled buttons take it by themselves.</summary>
    public static readonly Tone Disabled = new(Theme.Grey, Colour.Rgb(0x7B7499));

    public void Paint(Box box) => (box.Colour, box.ShadeColour) = (Face, Shade);
}
