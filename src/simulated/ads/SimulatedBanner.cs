/*
 * Keeps the strip on screen in step with the banner's state: whether the slot is filled, whether
 * it is hidden or destroyed, and at which edge it lies. Each method changes one of these and calls
 * Refresh, which rebuilds the strip.
 */
namespace Lexora.Simulated;

/// <summary>A banner of either simulated network. It appears once it has loaded, unless it was hidden meanwhile.</summary>
sealed class SimulatedBanner(Reporter reporter, BannerEdge edge) : IBannerView
{
    readonly AdSlot slot = new();
    BannerStrip? strip;
    bool isHidden;
    bool isDestroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;

    public float HeightInPixels => BannerStrip.Height;
    public float WidthInPixels => Stage.Width;

    public void Load() => slot.Load(filled =>
    {
        // A pending load cannot be called off, so one that ends after Destroy is dropped here
        // without a report.
        if (isDestroyed)
            return;

        Refresh();
        reporter.Send(filled ? Loaded : () => FailedToLoad?.Invoke(AdSlot.NoFill));
    });

    public void Show()
    {
        isHidden = false;
        Refresh();
    }

    public void Hide()
    {
        isHidden = true;
        Refresh();
    }

    public void MoveTo(BannerEdge newEdge)
    {
        edge = newEdge;
        Refresh();
    }

    public void Destroy()
    {
        isDestroyed = true;
        Refresh();
    }

    void Refresh()
    {
        // The old strip goes in every case, since a strip gets its edge only when it is opened.
        strip?.Node.Destroy();
        strip = slot.IsFilled && !isHidden && !isDestroyed ? BannerStrip.Open(edge, () => reporter.Send(Opening)) : null;
    }
}
