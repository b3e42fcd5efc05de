namespace Platform.UI;

/// <summary>Receives every movement of a running drag; an element needs this handler to be dragged.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
