using System.Runtime.CompilerServices;

namespace Nimbro;

/// <summary>One-call effects. Of the shows and hides of one node, the latest wins: it calls off the one under way.</summary>
public static class AnimHelper
{
    const float ZoomFrom = 0.7f;
    const float DefaultSeconds = 0.2f;
    const float CrossFadeSeconds = 1;

    /// <summary>
    /// When a cross-fade of <see cref="FadeSkinAnim"/> has taken the old picture half away (it eases out, so early): what
    /// must read against the picture changes then, neither on the old one nor after it.
    /// </summary>
    public static readonly float CrossOverSeconds = CrossFadeSeconds * (1 - MathF.Sqrt(0.5f));

    static readonly ConditionalWeakTable<Node, Tween> PendingHides = [];

    public static void AnimShowByZoom(Element obj, float beginValue = ZoomFrom, float duration = DefaultSeconds, float delay = 0)
    {
        FinishPendingHide(obj);
        obj.Node.SetScale(beginValue);
        obj.SetShown(true);
        obj.ScaleTo(1, duration, Ease.Linear).Delay(delay).RealTime();
    }

    public static void AnimShowByFade(Element obj, float beginValue = 0, float duration = DefaultSeconds)
    {
        FinishPendingHide(obj);
        obj.Node.Alpha = beginValue;
        obj.SetShown(true);
        obj.FadeTo(1, duration).RealTime();
    }

    /// <summary>Fades out and deactivates, leaving the node opaque for its next show.</summary>
    public static void AnimHideByFade(Element obj, float duration = DefaultSeconds) =>
        Hide(obj.Node, node => node.FadeTo(0, duration), node => node.Alpha = 1);

    /// <summary>Shrinks away and deactivates, leaving the node at full scale for its next show.</summary>
    public static void AnimHide(Element obj, float duration = DefaultSeconds) =>
        Hide(obj.Node, node => node.ScaleTo(0, duration), node => node.SetScale(1));

    /// <summary>Swells to a scale and returns to 1.</summary>
    public static void Pulse(Element obj, float scale, float halfSeconds) =>
        obj.ScaleTo(scale, halfSeconds).OnComplete(() => obj.ScaleTo(1, halfSeconds));

    /// <summary>Swaps the sprite, with a cross-fade when that is asked for and can be seen.</summary>
    public static void ChangeSprite(Image? image, Sprite? sprite, bool playAnim)
    {
        if (image is null || image.Sprite == sprite)
            return;
        if (playAnim && image.Node.ActiveInHierarchy)
            FadeSkinAnim(image, sprite);
        else
            image.Sprite = sprite;
    }

    /// <summary>The image takes the new sprite at once, under a copy of the old one that fades away.</summary>
    public static void FadeSkinAnim(Image backgroundImage, Sprite? sprite)
    {
        var old = new Image(backgroundImage.Sprite)
        {
            Color = backgroundImage.Color,
            Gradient = backgroundImage.Gradient,
            KeepsAspect = backgroundImage.KeepsAspect,
        }.Named("cloneBG").Stretched();
        backgroundImage.Containing(old).Sprite = sprite;
        old.Node.SendToBack();
        old.FadeTo(0, CrossFadeSeconds).OnComplete(old.Node.Destroy);
    }

    static void Hide(Node node, Func<Node, Tween> vanish, Action<Node> restore)
    {
        if (!node.Active || (PendingHides.TryGetValue(node, out var pending) && pending.IsActive))
            return;
        PendingHides.AddOrUpdate(node, vanish(node).RealTime().OnComplete(() =>
        {
            node.Active = false;
            restore(node);
        }));
    }

    static void FinishPendingHide(Element obj)
    {
        if (PendingHides.TryGetValue(obj.Node, out var pending))
            pending.Kill(complete: true);
    }
}
