namespace Platform.UI;

/// <summary>Lays out the children of its element in a row from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override int MainAxis => 0;
}
