namespace Nimbro;

/// <summary>A themed image. It uses the image on its node, or brings its own: <c>new QVImage("Background")</c>.</summary>
public class QVImage(string skinId = "") : SkinWidget(skinId)
{
    /// <summary>Told of every new skin, after it has been applied.</summary>
    public Action<SkinElement>? ChangeSkinAction { get; set; }

    public Image Image => Node.Get<Image>() ?? Node.Attach(new Image(Skin.sprite));

    protected override Graphic Painted => Image;

    public override void ChangeSkin(SkinElement element, bool playAnim)
    {
        base.ChangeSkin(element, playAnim);
        ChangeSkinAction?.Invoke(element);
    }

    protected override void BuildLayout() => _ = Image;

    protected override void RenewBySprite(Sprite? sprite, bool playAnim) => AnimHelper.ChangeSprite(Image, sprite, playAnim);
}
