namespace Platform.UI;

/// <summary>Receives the pointer leaving its element's rect.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
