namespace EyeClinic.Host.UI;

/// <summary>The screen-space pointer events a binding can listen to.</summary>
public enum PointerEventKind { PointerDown, PointerUp, Click, BeginDrag, Drag, EndDrag, PointerEnter, PointerExit }
