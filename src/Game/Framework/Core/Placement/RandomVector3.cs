namespace Vantor;

/// <summary>A box to draw vectors from. The game is flat: positions use x and y, rotations use z.</summary>
public readonly record struct RandomVector3(Vector3 min, Vector3 max)
{
    public RandomVector3(Vector2 min, Vector2 max)
        : this(new Vector3(min, 0), new Vector3(max, 0)) { }

    public Vector3 Peek() => new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
}
