namespace Quillory;

/// <summary>The top-row button that leads to the <see cref="DictionaryPopup"/>. Its owner binds the click.</summary>
public sealed class DictionaryButton() : GlassButton("book-open-fill");
