namespace Quillory;

/// <summary>Looks up sprites by resource id. There are none: themes carry their sprites in their elements.</summary>
public sealed class SkinManager : SingleInstanceBase<SkinManager>
{
    public Sprite? GetSprite(string resourceId) => null;
}
