namespace Velquin.Game;

/// <summary>Stands in for the old planet, which flies off while the planet screen already shows the new one.</summary>
public sealed class DummyPlanet : EzView
{
    public Animator animator = null!;
    public Sprite planetImage = null!;
    public SceneObject decoLocation = null!;
    public int animIndex = 1;

    SceneObject? m_deco;

    public void UpdateDataSource(PlanetContext context)
    {
        var row = context.Row;
        m_deco?.Destroy();
        m_deco = AssetService.Instantiate(row.DecoPrefab, decoLocation);
        animIndex = row.AnimIndex;
        planetImage.SpriteName = row.PlanetImage;
        Lw.Debug("UpdateDataSource, {0}", context.TID);
    }

    public void PlayExit(bool exitLeft) => animator.Play(PlanetMotion.Exit(exitLeft, animIndex));
}
