/*
 * Holds its items in a ring of nodes that is reached through Head, the tail being simply the node
 * before it. Additions end in InsertAfter and single removals in Unlink, and these two keep the
 * links, Head and Count in step. Walks go through Nodes, which counts its steps, as a ring has no
 * null at which to stop. Lookups by value use the comparer and take the first match from the head.
 */
using System.Collections;

namespace Vantor;

/// <summary>A doubly linked ring: the node after the tail is the head.</summary>
public sealed class CircularLinkedList<T> : ICollection<T>
{
    readonly IEqualityComparer<T> m_comparer;

    public CircularLinkedList()
        : this([], EqualityComparer<T>.Default) { }

    public CircularLinkedList(IEnumerable<T> collection)
        : this(collection, EqualityComparer<T>.Default) { }

    public CircularLinkedList(IEqualityComparer<T> comparer)
        : this([], comparer) { }

    public CircularLinkedList(IEnumerable<T> collection, IEqualityComparer<T> comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        m_comparer = comparer;
        foreach (var item in collection)
            AddLast(item);
    }

    public Node<T>? Head { get; private set; }
    public Node<T>? Tail => Head?.Previous;
    public int Count { get; private set; }
    bool ICollection<T>.IsReadOnly => false;

    /// <summary>
    /// Walks from the head, so the cost grows with the index.
    /// </summary>
    public Node<T> this[int index] =>
        index >= 0 && index < Count ? Nodes().ElementAt(index) : throw new ArgumentOutOfRangeException(nameof(index));

    void ICollection<T>.Add(T item) => AddLast(item);

    /// <summary>
    /// The new node goes between tail and head, just as in AddLast; only moving Head makes it the
    /// first. With A, B in the ring, adding C gives C, A, B, and the tail is still B.
    /// </summary>
    public void AddFirst(T item) => Head = InsertAfter(Tail, item);

    public void AddLast(T item) => InsertAfter(Tail, item);

    public void AddAfter(Node<T> node, T item) => InsertAfter(Own(node), item);

    public void AddBefore(Node<T> node, T item)
    {
        var added = InsertAfter(Own(node).Previous, item);
        // The node before the head is the tail, so without this step an item added before the head
        // would end up last.
        if (node == Head)
            Head = added;
    }

    public void AddAfter(T existingItem, T newItem) => AddAfter(Existing(existingItem), newItem);

    public void AddBefore(T existingItem, T newItem) => AddBefore(Existing(existingItem), newItem);

    public Node<T>? Find(T item) => Nodes().FirstOrDefault(node => m_comparer.Equals(node.Value, item));

    public bool Contains(T item) => Find(item) != null;

    public bool Remove(T item) => Unlink(Find(item));

    public void RemoveAll(T item)
    {
        // Each pass searches again from the head and removes one match, until none is left.
        while (Remove(item)) { }
    }

    public bool RemoveHead() => Unlink(Head);

    public bool RemoveTail() => Unlink(Tail);

    /// <summary>
    /// The nodes keep their links to one another, but the list no longer reaches them, so Own
    /// rejects them from then on.
    /// </summary>
    public void Clear() => (Head, Count) = (null, 0);

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // The items must fit behind the index: with 3 items and an array of 5, the highest index
        // allowed is 2. An array shorter than Count gives a negative limit, so even 0 is refused.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(arrayIndex, array.Length - Count);
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    public IEnumerator<T> GetEnumerator() => Nodes().Select(node => node.Value).GetEnumerator();

    public IEnumerator<T> GetReverseEnumerator() => Nodes().Reverse().Select(node => node.Value).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IEnumerable<Node<T>> Nodes()
    {
        var node = Head;
        for (var i = 0; i < Count; i++, node = node!.Next)
            yield return node!;
    }

    /// <summary>
    /// Walks the ring to make sure that the node is in this list, since linking next to a foreign
    /// node would alter another ring and miscount this one.
    /// </summary>
    Node<T> Own(Node<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Nodes().Contains(node) ? node : throw new InvalidOperationException("Node doesn't belongs to this list");
    }

    Node<T> Existing(T item) => Find(item) ?? throw new ArgumentException("existingItem doesn't exist in the list");

    Node<T> InsertAfter(Node<T>? previous, T item)
    {
        var node = new Node<T>(item);
        Count++;
        // There is no previous node only when the list is empty. The node becomes the head with
        // its links untouched, which relies on a new node pointing to itself both ways.
        if (previous == null)
            return Head = node;
        (node.Previous, node.Next) = (previous, previous.Next);
        // The old successor must be updated first, while previous.Next still leads to it.
        previous.Next.Previous = node;
        previous.Next = node;
        return node;
    }

    bool Unlink(Node<T>? node)
    {
        if (node == null)
            return false;
        node.Previous.Next = node.Next;
        node.Next.Previous = node.Previous;
        // A lone node is its own successor, so the empty case is handled first; moving Head to
        // node.Next would keep the removed node in the list.
        if (--Count == 0)
            Head = null;
        else if (node == Head)
            Head = node.Next;
        return true;
    }
}
