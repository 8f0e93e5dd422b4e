namespace Nimbro;

/// <summary>Tells a popup's opener whether it was dismissed, and its answer (empty when it gives none).</summary>
public delegate void PopupClosed(bool cancelled, object?[] outData);
