/*
 * Opens the KitGallery scene and takes one picture of it.
 */
namespace Velquin.Dev;

sealed class KitScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        studio.Open(new() { Scene = "KitGallery" });
        studio.Shot("kit-gallery");
    }
}
