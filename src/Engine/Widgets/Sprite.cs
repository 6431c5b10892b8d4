namespace Velquin.Engine;

/// <summary>A picture from the resources, chosen by its name.</summary>
public class Sprite : Picture
{
    /// <summary>Null or empty draws nothing. So does a name that no picture has, which is logged as missing.</summary>
    public string? SpriteName
    {
        get;
        set
        {
            if (field == value && Texture?.Name == value)
                return;
            field = value;
            Texture = string.IsNullOrEmpty(value) ? null : Resources.FindPicture(value);
            if (Texture is null && !string.IsNullOrEmpty(value))
                EngineLog.Missing($"There is no picture named '{value}'.");
        }
    }
}
