/*
 * Carries profile values that may each be null; ToString prints a null as nothing after its label,
 * which keeps partial profiles printable.
 */
namespace Nimbro.Model;

/// <summary>A profile on the social network.</summary>
public sealed class AccountInfoEntity
{
    public string? Id { get; set; }

    public string? Name { get; set; }

    public float? PictureWidth { get; set; }

    public float? PictureHeight { get; set; }

    public string? PictureUri { get; set; }

    public override string ToString() =>
        $"Id:{Id},Name:{Name},PictureUri:{PictureUri},PictureWidth:{PictureWidth},PictureHeight:{PictureHeight}";
}
