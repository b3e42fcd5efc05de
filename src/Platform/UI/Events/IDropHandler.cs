namespace Platform.UI;

/// <summary>Receives a drag released over its element.</summary>
public interface IDropHandler { void OnDrop(PointerEventData eventData); }
