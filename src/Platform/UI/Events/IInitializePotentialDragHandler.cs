namespace Platform.UI;

/// <summary>Told at press time that a drag may follow (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
