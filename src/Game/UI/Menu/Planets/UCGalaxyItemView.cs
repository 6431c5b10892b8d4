/*
 * Gives the galaxy card cells that can switch between an open and a closed face.
 */
namespace Velquin.Game;

public sealed class UCGalaxyItemView : GalaxyCardView<UCGalaxyItemView.PlanetResourceView>
{
    public sealed class PlanetResourceView
    {
        public Label planetName = null!;
        public Sprite planetImage = null!;
        public SceneObject? opened;
        public SceneObject? closed;

        public void SetOpenState(bool isOpened)
        {
            // Both faces are needed for a switch. If either is missing, the cell is left as it was
            // and a warning is logged.
            if (opened is null || closed is null)
            {
                Log.Warning("The prefab is not linked.");
                return;
            }
            opened.SetActive(isOpened);
            closed.SetActive(!isOpened);
        }
    }
}
