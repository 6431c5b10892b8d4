/*
 * Opens the example dialogs' scene and takes its picture once the bench's buttons are there.
 */
namespace Velquin.Dev;

sealed class ExampleScreens : IScreenSet
{
    public void Shoot(Studio studio)
    {
        studio.Open(new() { Scene = nameof(ExampleDialogs) }).Until(Bench.kButtons);
        studio.Shot("example-dialogs");
    }
}
