namespace Tarvolin.UI.Shell.Previews;

/// <summary>What an area's preview stands for when no template of it is authored: a zone's machines, a class room or a track.</summary>
public enum AreaPreviewKind
{
    Zone,
    Class,
    Rink,
}
