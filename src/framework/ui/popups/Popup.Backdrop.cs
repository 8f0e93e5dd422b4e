namespace Nimbro;

public abstract partial class Popup
{
    const float LetGoSeconds = 0.2f;

    // The backdrop of a popup that left while this one waited to enter: it stays as it was until this one's takes its place,
    // so that the screen neither brightens nor shows bare between the two.
    Popup? handingOver;

    // The popup that keeps this one's backdrop up after it has left.
    Popup? heldBy;

    // An open popup that this one hides, whose backdrop it shows meanwhile.
    Popup? lender;

    /// <summary>Whether its backdrop still dims the screen after the popup has closed: it is fading out, or held.</summary>
    internal bool HasLeavingBackdrop => !IsOpen && maskLayer is { Active: true, Alpha: > 0 };

    internal bool IsWaitingToEnter => IsOpen && !HasEntered;

    /// <summary>Keeps the backdrop of a popup that has left, as it is now, until this one enters with its own.</summary>
    internal void TakeBackdropOf(Popup leaving)
    {
        if (maskLayer is null || leaving == this || leaving.maskLayer is not { } held)
            return;
        handingOver?.LetBackdropGo(fade: true);
        held.KillTweens(only: Tweened.Alpha);
        (handingOver, leaving.heldBy) = (leaving, this);

        // Its own, raised at once for a wait that dimmed the screen, would dim it a second time over the one it holds.
        maskLayer.Alpha = 0;
    }

    /// <summary>Raises the backdrop at once, for a popup that follows a wait that dimmed the screen.</summary>
    internal void RaiseBackdrop()
    {
        if (maskLayer is not null && handingOver is null)
            maskLayer.Alpha = 1;
    }

    /// <summary>
    /// Shows the backdrop of an open popup that this one hides, as its own, so that the screen stays as dim as it was
    /// rather than darkening under a second backdrop. <see cref="ReturnBackdrop"/> gives it back.
    /// </summary>
    internal void BorrowBackdropOf(Popup under)
    {
        if (lender is not null || handingOver is not null || maskLayer is not { } own || under == this
            || under.maskLayer is not { Active: true } lent)
            return;
        lender = under;
        (maskLayer, under.maskLayer) = (lent, own);
        Swap(lent, this);
        Swap(own.Hidden(), under);
    }

    /// <summary>Gives the backdrop back to the popup that lent it, if that is still open, as it shows again.</summary>
    internal void ReturnBackdrop()
    {
        if (lender is not { } under)
            return;
        lender = null;
        if (!under.IsOpen || maskLayer is not { } lent || under.maskLayer is not { } own)
            return;
        (maskLayer, under.maskLayer) = (own, lent);
        Swap(own.Hidden(), this);
        Swap(lent, under);
    }

    // As this one enters, the glass that is up becomes its backdrop, and its own goes to the popup that left: a fresh glass
    // would have to be frosted in this very frame, and two would frost each other.
    void TakeOverBackdrop()
    {
        if (handingOver is not { maskLayer: { } held } leaving || maskLayer is not { } own)
            return;
        (handingOver, leaving.heldBy) = (null, null);
        (maskLayer, leaving.maskLayer) = (held, own);
        Swap(held, this);
        Swap(own.Hidden(), leaving);
        FreezeMask(false);
    }

    static void Swap(Node backdrop, Popup into)
    {
        backdrop.SetParent(into.Node.Parent);
        into.Node.BringToFront();
    }

    // A popup that closed before entering lets what it held fade out as it would have.
    void DropHandOver()
    {
        handingOver?.LetBackdropGo(fade: true);
        handingOver = null;
    }

    void LetBackdropGo(bool fade)
    {
        heldBy = null;
        if (IsOpen || maskLayer is not { } held)
            return;
        if (!fade)
            held.SetShown(false);
        else
            held.FadeTo(0, LetGoSeconds).OnComplete(() => held.SetShown(IsOpen || heldBy is not null));
    }

    // One that comes back while its backdrop is held takes it back.
    void ReclaimBackdrop()
    {
        maskLayer?.KillTweens(only: Tweened.Alpha);
        if (heldBy is { } holder)
            holder.handingOver = null;
        heldBy = null;
    }
}
