namespace Platform.UI;

/// <summary>Lays out the children of its element in a column from the top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override int MainAxis => 1;
}
