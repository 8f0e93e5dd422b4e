/*
 * Carries a picture and the settings that go with it as plain properties, none of which affects
 * another.
 */
namespace Quillory;

/// <summary>Describes a background picture.</summary>
public class BackgroundResource
{
    public Sprite? Image { get; set; }
    public string? Name { get; set; }
    public bool IsBlur { get; set; }
    public string? EffectName { get; set; }
    public Color BackgroundColor { get; set; }
    public Color TextColor { get; set; }
}
