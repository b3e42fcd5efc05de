namespace Platform.UI;

/// <summary>Receives the press of a pointer over its element (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
