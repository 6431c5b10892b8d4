namespace Vantor;

/// <summary>A link of a <see cref="CircularLinkedList{T}"/>. On its own it is a ring of one.</summary>
public sealed class Node<T>
{
    public Node(T value)
    {
        Value = value;
        Next = Previous = this;
    }

    public T Value { get; }
    public Node<T> Next { get; internal set; }
    public Node<T> Previous { get; internal set; }
}
