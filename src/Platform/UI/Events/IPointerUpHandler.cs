namespace Platform.UI;

/// <summary>Receives the release of a press that began on its element.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
