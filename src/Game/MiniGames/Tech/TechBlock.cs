namespace Velquin.Game;

/// <summary>A numbered key of the board. Numbers of one decade share a colour, which narrows the search.</summary>
public sealed class TechBlock : Component
{
    public static readonly IReadOnlyList<string> kImages = ["block_0", "block_1", "block_2", "block_3", "block_4"];

    public Sprite image = null!;
    public Label numberLabel = null!;
    public Animator animator = null!;

    /// <summary>The number's, by <see cref="BlockColors"/>.</summary>
    public Colour[] colors = [];
    public Action<TechBlock>? OnPressed;

    int m_number;

    public void HandlePressed() => OnPressed?.Invoke(this);

    public int GetNumber() => m_number;

    public void SetNumber(int number, BlockColors[] blockcolors)
    {
        m_number = number;
        var colour = (int)blockcolors[number / 10 % blockcolors.Length];
        (image.SpriteName, numberLabel.Text, numberLabel.Colour) = (kImages[colour], $"{number}", colors[colour]);
    }

    public void PlayHitAnim() => animator.Play("Hit");

    public void PlayFailAnim() => animator.Play("Fail");
}
