namespace Nimbro;

public abstract partial class Popup
{
    const float FallSeconds = 1;
    const float SlideSeconds = 0.3f;

    public AnimType animType = AnimType.Zoom;
    public AnimType animOutType = AnimType.Zoom;

    /// <summary>Seconds of the fade-in beside the zoom entry.</summary>
    public float animDuration = 0.2f;

    /// <summary>The zoom entry grows from this scale to <see cref="maxRatio"/>, then settles at 1.</summary>
    public float minRatio = 0.3f;
    public float maxRatio = 1.05f;

    /// <summary>Seconds of the zoom entry's growth, and of the fade entry.</summary>
    public float animIn1 = 0.25f;

    /// <summary>Seconds in which the zoom entry settles.</summary>
    public float animIn2 = 0.2f;

    /// <summary>Seconds of the zoom exit's shrinking, and of the fade exit.</summary>
    public float animOut1 = 0.25f;

    /// <summary>Seconds of the fade-out beside the zoom exit.</summary>
    public float animOut2 = 0.2f;

    /// <summary>How far the slide exit lifts the popup.</summary>
    public float slideHeight = 200;

    public Ease animInEase1 = Ease.OutCirc;
    public Ease animInEase2 = Ease.InOutQuad;

    readonly Transition transition = new();

    // The light around a panel that grows in opaque, with the alpha that each fades in to.
    (Node Glow, float Alpha)[]? glows;

    (Node Glow, float Alpha)[] Glows =>
        glows ??= [.. Node.Descendants().Where(node => node.Name == Kit.GlowName).Select(glow => (glow, glow.Alpha))];

    // A panel that carries a glow, as an arch does, grows in opaque and lets only its glow fade in: faded in whole, it would
    // show the screen through it on its first frames.
    bool FadesIn => Glows.Length == 0;

    public void DoFadeAnim(float from, float to, float animTime, Action<Node>? action = null)
    {
        var fade = UIAnimation.Alpha(this, from, to, animTime);
        fade.startOnFirstFrame = true;
        fade.OnAnimationFinished = action;
        fade.Play();
    }

    /// <summary>Sets the alpha for good, even while the entry is still fading in.</summary>
    internal void SetAlpha(float alpha)
    {
        if (IsOpen)
            this.KillTweens(only: Tweened.Alpha);
        Node.Alpha = alpha;
    }

    // Undoes whatever the last exit did, finished or not.
    void PrepareEntry()
    {
        transition.Cancel();
        if (!Node.Active && maskLayer is not null)
            maskLayer.Alpha = 0;
        if (!Node.Active || animType != AnimType.Fade)
            Node.Alpha = animType == AnimType.Fade ? 0 : 1;
        if (animType == AnimType.Fall || animOutType == AnimType.slide)
            Node.Y = 0;
        Node.SetScale(1);
        Node.Interactable = true;
        FreezeMask(false);
    }

    void PlayEntry()
    {
        FadeMask(1, animDuration);
        switch (animType)
        {
            case AnimType.Zoom when !FadesIn:
                transition.ZoomIn(Node, minRatio, maxRatio, (animIn1, animInEase1), (animIn2, animInEase2));
                FadeGlowsIn();
                break;
            case AnimType.Zoom:
                transition.Play(this.FadeTo(1, animDuration));
                transition.ZoomIn(Node, minRatio, maxRatio, (animIn1, animInEase1), (animIn2, animInEase2));
                Node.Alpha = 0;
                break;
            case AnimType.Fade:
                transition.Play(this.FadeTo(1, animIn1, Ease.Linear));
                break;
            case AnimType.Fall:
                transition.Play(this.MoveYTo(Node.Y, FallSeconds));
                Node.Y += Stage.Height;
                break;
        }
    }

    void FadeGlowsIn()
    {
        foreach (var (glow, alpha) in Glows)
        {
            glow.Alpha = 0;
            transition.Play(glow.FadeTo(alpha, animDuration));
        }
    }

    void PlayExit()
    {
        transition.Cancel();
        Node.Interactable = false;
        Tween? exit = animOutType switch
        {
            AnimType.Zoom => this.ScaleTo(0, animOut1, Ease.OutCirc),
            AnimType.Fade => this.FadeTo(0, animOut1),
            AnimType.slide => this.MoveYTo(slideHeight, SlideSeconds),
            _ => null,
        };
        if (exit is null)
        {
            HideUI();
            return;
        }
        transition.Play(exit.OnComplete(HideUI));
        FreezeMask(true);
        FadeMask(0, exit.Duration);
        if (animOutType == AnimType.Zoom)
            transition.Play(this.FadeTo(0, animOut2, Ease.OutCirc));
    }

    // While it fades out, the screen that comes back behind it would be frosted afresh in the very frame that draws it
    // whole; under a fading pane the old frost cannot be told from a new one.
    void FreezeMask(bool isFrozen)
    {
        foreach (var blur in maskLayer?.GetAllBelow<Blur>(includeInactive: true) ?? [])
            blur.IsFrozen = isFrozen;
    }

    void FadeMask(float alpha, float seconds)
    {
        if (maskLayer is not null)
            transition.Play(maskLayer.FadeTo(alpha, seconds));
    }
}
