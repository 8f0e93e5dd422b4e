/*
 * Animates the logo in one endless routine. Play stops what is running, puts the parts back at
 * rest and invisible, and starts Animate, which brings them in and then repeats a shine and a bob.
 * The resting heights recorded in BuildLayout are the fixed points for every movement, so an
 * interrupted animation leaves no lasting shift. Since the loop has no end of its own, the owner
 * has to call Stop when the screen is hidden.
 */
namespace Quillory;

/// <summary>The logo of the home screen: its letters drop in the first time, and afterwards bob gently.</summary>
public sealed class HomeTitle : Component
{
    const float DropHeight = 400;
    const float DropSeconds = 0.5f;
    const float DropStagger = 0.1f;
    const float DropFadeSeconds = 0.3f;
    const float NameDrop = 100;
    const float QuickFadeSeconds = 0.2f;
    const float RestAfterDrop = 0.3f;
    const float BobDistance = 10;
    const float BobSeconds = 1.5f;
    const float BobStagger = 0.5f;
    const float BobInterval = 1.7f;
    const float ShineSeconds = 1.2f;

    readonly Logo logo = new();
    readonly Dictionary<Node, float> restingY = [];
    bool hasShowTitleAnim;

    public void Play()
    {
        Stop();
        // Stop leaves the parts wherever their tweens had got to, so both height and alpha are
        // reset.
        foreach (var (part, y) in restingY)
            (part.Y, part.Alpha) = (y, 0);
        StartRoutine(Animate());
    }

    public void Stop()
    {
        StopAllRoutines();
        foreach (var part in restingY.Keys)
            part.KillTweens();
    }

    protected override void BuildLayout()
    {
        Add(logo);
        logo.Name.ShineBand = Graphic.BandOf(Palette.Gold);
        // Recorded before anything has moved; later a height might be one from the middle of an
        // animation.
        foreach (var part in logo.Letters.Select(letter => letter.Node).Append(logo.NameLine))
            restingY[part] = part.Y;
    }

    IEnumerator<Wait> Animate()
    {
        if (hasShowTitleAnim)
            FadeIn();
        else
            yield return Wait.For(DropIn());

        while (true)
        {
            // The last step sets the shine to null rather than 1, which leaves none on the name
            // until the next round.
            Tween.Value(0, 1, ShineSeconds, progress => logo.Name.Shine = progress < 1 ? progress : null, Ease.Linear, logo.Name);
            Bob(BobDistance);
            // The 1.7 seconds outlast the 1.5 of the name's movement, so it rests for 0.2 before
            // it turns back.
            yield return Wait.Seconds(BobInterval);
            Bob(0);
            yield return Wait.Seconds(BobInterval);
        }
    }

    IEnumerator<Wait> DropIn()
    {
        // Set at the start, so a drop cut short by leaving the screen is not played again.
        hasShowTitleAnim = true;
        foreach (var (index, letter) in logo.Letters.Index())
        {
            if (index > 0)
                yield return Wait.Seconds(DropStagger);
            // Until its turn a letter stays at rest but invisible, so this jump to the top is not
            // seen.
            letter.Node.Y = DropHeight;
            letter.FadeTo(1, DropFadeSeconds, Ease.Linear);
            letter.MoveYTo(restingY[letter.Node], DropSeconds, Ease.OutCubic);
        }

        // The name sets off together with the last letter, from 100 units above its resting place.
        logo.NameLine.Y += NameDrop;
        logo.NameLine.FadeTo(1, QuickFadeSeconds);
        logo.NameLine.MoveYTo(restingY[logo.NameLine], QuickFadeSeconds);
        yield return Wait.Seconds(RestAfterDrop);
    }

    void FadeIn()
    {
        logo.NameLine.Alpha = 1;
        foreach (var letter in logo.Letters)
            letter.FadeTo(1, QuickFadeSeconds);
    }

    // The letters sink as the name rises.
    void Bob(float distance)
    {
        logo.NameLine.MoveYTo(restingY[logo.NameLine] + distance, BobSeconds, Ease.Linear);
        // Each letter starts half a second after the one before: the third, with index 2, waits 1
        // second, which makes a wave.
        foreach (var (index, letter) in logo.Letters.Index())
            letter.MoveYTo(restingY[letter.Node] - distance, BobSeconds, Ease.Linear).Delay(index * BobStagger);
    }
}
