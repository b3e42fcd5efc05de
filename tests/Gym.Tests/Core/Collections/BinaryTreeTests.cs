/*
 * Pins the behaviour of a binary search tree without duplicates: failed changes throw and leave
 * the count alone, while failed lookups return the type's default. The Tree helper inserts values
 * in the order given, which decides the shape the removal tests depend on.
 */
using Tarvolin.Core.Collections;

namespace Gym.Tests.Core.Collections;

public class BinaryTreeTests
{
    private static BinaryTree<int> Tree(params int[] values)
    {
        var tree = new BinaryTree<int>();
        foreach (var value in values) tree.Insert(value);
        return tree;
    }

    [Fact]
    public void Inserting_a_duplicate_fails_and_keeps_the_count()
    {
        var tree = Tree(5, 3, 8);
        var failure = Assert.Throws<DuplicateItemException>(() => tree.Insert(3));
        Assert.Equal("Duplicated item 3", failure.Message);
        Assert.Equal(3, tree.Count());
    }

    [Fact]
    public void Removing_a_missing_element_fails_with_the_not_found_text()
    {
        var tree = Tree(5, 3, 8);
        // The search goes right from 5 and left from 8, where it finds no node, so it throws
        // before anything is unlinked.
        var failure = Assert.Throws<ItemNotFoundException>(() => tree.Remove(7));
        Assert.Equal("Not found7", failure.Message);
        Assert.Equal(3, tree.Count());
    }

    [Fact]
    public void Removing_a_root_with_two_children_moves_its_successor_into_it()
    {
        var tree = Tree(5, 3, 8);
        var root = tree.Root;

        // The value 8 is copied into the root node and its old node is dropped, so a reference to
        // the root stays valid but now holds other data.
        tree.Remove(5);

        Assert.Same(root, tree.Root);
        Assert.Equal(8, tree.Root!.data);
        Assert.Null(tree.Root.right);
        Assert.Equal(2, tree.Count());
    }

    [Fact]
    public void Find_and_the_extremes_give_stored_elements_or_the_default()
    {
        var tree = Tree(5, 3, 8);
        // Zero is the int default, so for this element type a miss looks the same as a stored 0.
        Assert.Equal(0, tree.Find(4));
        Assert.Equal(8, tree.Find(8));
        Assert.Equal(3, tree.FindMin());
        Assert.Equal(8, tree.FindMax());

        var empty = new BinaryTree<int>();
        Assert.Equal(0, empty.FindMin());
        Assert.Equal(0, empty.FindMax());
        Assert.True(empty.IsEmpty);
    }

    [Fact]
    public void Remove_min_of_a_root_without_left_child_promotes_the_right_child()
    {
        // With no left child the root itself is the minimum, so its right child must become the
        // new root.
        var tree = Tree(5, 8);
        tree.RemoveMin();
        Assert.Equal(8, tree.Root!.data);
        Assert.Equal(1, tree.Count());
    }

    [Fact]
    public void Removing_leaves_and_single_child_nodes_keeps_the_search_order()
    {
        // Here 20 is a leaf, 40 has the single child 35, and 70 has the two children 60 and 80.
        // After the removals 50, 30, 35, 60 and 80 remain.
        var tree = Tree(50, 30, 70, 20, 40, 60, 80, 35);
        tree.Remove(20);
        tree.Remove(40);
        tree.Remove(70);

        Assert.Equal(5, tree.Count());
        Assert.Equal(35, tree.Find(35));
        Assert.Equal(30, tree.FindMin());
        Assert.Equal(80, tree.FindMax());
        tree.Clear();
        Assert.True(tree.IsEmpty);
        Assert.Equal(0, tree.Count());
    }
}
