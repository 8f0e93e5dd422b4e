/*
 * Points the painting of SkinWidget at the label on its node, so that colour skins tint the text,
 * and passes the text itself through.
 */
namespace Nimbro;

/// <summary>Themes the label on its node: <c>new Label("Level 1").With(new QVText("TitleColor"))</c>.</summary>
public class QVText(string skinId = "") : SkinWidget(skinId)
{
    public string Text
    {
        get => Label?.Text ?? "";
        set => Label?.Text = value;
    }

    public Label? Label => Node.Get<Label>();

    protected override Graphic? Painted => Label;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Label is null)
            Log.Error(GetType().Name, "缺少Text组件");
    }

    /// <summary>
    /// Resource and Combi skins end up here; after the log, a Combi still applies its prefab and
    /// colour.
    /// </summary>
    protected override void RenewBySprite(Sprite? sprite, bool playAnim) => Log.Error(GetType().Name, "文本控件不支持sprite资源");
}
