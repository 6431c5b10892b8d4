namespace Velquin.Dev;

/// <summary>Brings up the screens of one feature, one after another. Every class that implements this is found and run.</summary>
public interface IScreenSet
{
    void Shoot(Studio studio);
}
