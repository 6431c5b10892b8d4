namespace Velquin.Game;

/// <summary>An entity whose figure is dressed in costume parts.</summary>
public interface IEquipSpineParts
{
    SpineParts[] GetEquipSpineParts();
}
