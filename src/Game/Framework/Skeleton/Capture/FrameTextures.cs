namespace Vantor;

/// <summary>Textures handed to a promise's callbacks, which copy what they want to keep.</summary>
static class FrameTextures
{
    static readonly List<Texture> s_lent = [];

    static FrameTextures()
    {
        Stage.AddSystem(Phase.Layout, DisposeAll);
        Statics.OnReset(DisposeAll);
    }

    /// <summary>Disposes of the texture when the frame ends.</summary>
    public static Texture Lend(Texture texture)
    {
        s_lent.Add(texture);
        return texture;
    }

    static void DisposeAll()
    {
        s_lent.ForEach(texture => texture.Dispose());
        s_lent.Clear();
    }
}
