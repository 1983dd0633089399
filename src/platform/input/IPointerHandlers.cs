namespace BrickDuel.Platform.Input;

/// <summary>Receives a press on the object or one of its children.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a press that began on the object.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a press and release that both landed on the object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives moves of a press that began on the object.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
