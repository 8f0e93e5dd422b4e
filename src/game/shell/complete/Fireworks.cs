/*
 * Plays a celebration of about four seconds behind one call, Play: a dark mask fades in, holds and
 * fades out while the bursts go off one after another. Mask and bursts run on their own timers, so
 * Play returns at once, and it can be called again because it first resets what it animates.
 */
namespace Quillory;

/// <summary>The sky darkens for a few bursts of fireworks, and confetti flies.</summary>
public sealed class Fireworks : Component
{
    const float Darkest = 0.5f;
    const float DarkenSeconds = 2;
    const float DarkSeconds = 1;
    const float BrightenSeconds = 1;
    const float BurstInterval = 0.45f;

    static readonly Vector2[] Places = [new(-300, 480), new(320, 360), new(-180, 80), new(260, 620), new(200, -40)];

    readonly Image fireWorkMask = new() { Color = Palette.Night };
    readonly Particles[] bursts = [.. Places.Select(place => Sparks.Firework().At(place.X, place.Y))];

    public void Play()
    {
        // Stops a fade left from an earlier call, which would otherwise pull at the same alpha.
        fireWorkMask.KillTweens();
        fireWorkMask.Node.Alpha = 0;
        new Sequence(fireWorkMask)
            .Then(fireWorkMask.FadeTo(Darkest, DarkenSeconds)).Pause(DarkSeconds).Then(fireWorkMask.FadeTo(0, BrightenSeconds));
        CommHelper.PlayAudio(ResPath.Confetti);
        this.SetShown(true);
        foreach (var (index, burst) in bursts.Index())
        {
            // The bursts follow at 0.45, 0.9 and so on up to 2.25 seconds, so the last comes after
            // the sky is fully dark at 2 seconds and before it brightens at 3.
            burst.SetShown(false);
            Delay(BurstInterval * (index + 1), () => burst.SetShown(true));
        }
    }

    protected override void BuildLayout() => this.Stretched().Containing(fireWorkMask.Stretched()).Containing(bursts).Containing(
        Sparks.Confetti(68).On(Anchor.Left, 0, -300),
        Sparks.Confetti(112).On(Anchor.Right, 0, -300));
}
