namespace Platform.UI;

/// <summary>Receives the pointer entering its element's rect.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }
