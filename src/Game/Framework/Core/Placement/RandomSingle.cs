namespace Vantor;

public readonly record struct RandomSingle(float min, float max)
{
    public float Peek() => Rng.Range(min, max);
}
