namespace Tarvolin.Core.Collections;

/// <summary>An unbalanced binary search tree without duplicates; its shape follows the insertions.</summary>
public class BinaryTree<T> where T : IComparable, IEquatable<T>
{
    /// <summary>One node of the tree.</summary>
    public class BinaryNode<TData>
    {
        public BinaryNode<TData>? left;
        public BinaryNode<TData>? right;
        public TData data;

        public BinaryNode(TData data) => this.data = data;
    }

    private BinaryNode<T>? root;

    /// <summary>The number of elements.</summary>
    public int NodeCount { get; private set; }

    internal BinaryNode<T>? Root => root;

    public bool IsEmpty => root is null;

    public int Count() => NodeCount;

    public void Clear()
    {
        NodeCount = 0;
        root = null;
    }

    /// <summary>Adds an element; an equal one already stored fails with "Duplicated item x" and changes nothing.</summary>
    public void Insert(T data) => root = Insert(data, root);

    /// <summary>Removes an element; a missing one fails with "Not foundx" and changes nothing.</summary>
    public void Remove(T data) => root = Remove(data, root);

    /// <summary>The stored element equal to <paramref name="data"/>, or the default value.</summary>
    public T Find(T data) => ElementAt(Find(data, root));

    public T FindMin() => ElementAt(FindMin(root));

    public T FindMax() => ElementAt(FindMax(root));

    public BinaryNode<T>? FindMin(BinaryNode<T>? node)
    {
        if (node is null) return null;
        while (node.left is not null) node = node.left;
        return node;
    }

    public BinaryNode<T>? FindMax(BinaryNode<T>? node)
    {
        if (node is null) return null;
        while (node.right is not null) node = node.right;
        return node;
    }

    /// <summary>Removes the smallest element; nothing on an empty tree.</summary>
    public void RemoveMin()
    {
        if (root is null) return;
        root = RemoveMin(root);
        NodeCount--;
    }

    public T ElementAt(BinaryNode<T>? node) => node is null ? default! : node.data;

    private BinaryNode<T> Insert(T data, BinaryNode<T>? node)
    {
        if (node is null)
        {
            NodeCount++;
            return new BinaryNode<T>(data);
        }
        var comparison = data.CompareTo(node.data);
        if (comparison < 0) node.left = Insert(data, node.left);
        else if (comparison > 0) node.right = Insert(data, node.right);
        else throw new DuplicateItemException("Duplicated item " + data);
        return node;
    }

    private BinaryNode<T>? Remove(T data, BinaryNode<T>? node)
    {
        if (node is null) throw new ItemNotFoundException("Not found" + data);
        var comparison = data.CompareTo(node.data);
        if (comparison < 0)
        {
            node.left = Remove(data, node.left);
            return node;
        }
        if (comparison > 0)
        {
            node.right = Remove(data, node.right);
            return node;
        }
        NodeCount--;
        if (node.left is not null && node.right is not null)
        {
            node.data = FindMin(node.right)!.data;
            node.right = RemoveMin(node.right);
            return node;
        }
        return node.left ?? node.right;
    }

    private static BinaryNode<T>? RemoveMin(BinaryNode<T> node)
    {
        if (node.left is not null)
        {
            node.left = RemoveMin(node.left);
            return node;
        }
        return node.right;
    }

    private static BinaryNode<T>? Find(T data, BinaryNode<T>? node)
    {
        while (node is not null)
        {
            var comparison = data.CompareTo(node.data);
            if (comparison < 0) node = node.left;
            else if (comparison > 0) node = node.right;
            else return node;
        }
        return null;
    }
}
