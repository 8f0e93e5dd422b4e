/*
 * Starts routines that work in timed steps: each step plays a short tween or sets the text, then
 * waits before the next. Shake, pulse and twist each keep their routine in a field of their own,
 * so they can run side by side and a repeat stops only its own kind. Container shakes are tracked
 * per node instead, together with the X to return to.
 */
namespace Nimbro;

/// <summary>
/// Base of UI components, with a few ready-made effects. Starting an effect again replaces its running instance.
/// </summary>
public abstract class UIVellBehaviour : BaseBehaviour
{
    const float CountStepSeconds = 0.2f;
    const int MostSingleCountSteps = 6;
    const int LongCountSteps = 5;
    const float ContainerShakeAmount = 10;
    const float ContainerShakeSeconds = 0.05f;

    Routine? shakeRoutine;
    Routine? pulseRoutine;
    Routine? twistRoutine;

    // Where each container rests, while it shakes.
    readonly Dictionary<Node, (Routine Routine, float X)> containerShakes = [];

    public void Shake(float origX, int shakeAmount, float shakeForce, float shakeAnimDuration) =>
        Restart(ref shakeRoutine, ShakeSteps(origX, shakeAmount, shakeForce, shakeAnimDuration));

    public void ShakeLeft(float x, float duration, float force) => UIAnimation.PositionX(this, x - force, duration).Play();

    public void ShakeRight(float x, float duration, float force) => UIAnimation.PositionX(this, x + force, duration).Play();

    public void Pulse(Vector2 origScale, int pulseAmount, float pulseForce, float pulseAnimDuration) =>
        Restart(ref pulseRoutine, PulseSteps(origScale, pulseAmount, pulseForce, pulseAnimDuration / 2));

    public void Twist(int twistAmount, float twistForce, float twistAnimDuration) =>
        Restart(ref twistRoutine, TwistSteps(twistAmount, twistForce, twistAnimDuration));

    public void ShakeContainer(Element container, int numShakes)
    {
        var node = container.Node;
        // A container caught mid-shake stands off its place, so its resting X comes from the
        // earlier entry. Reading node.X then would make repeated shakes drift.
        var restingX = containerShakes.Remove(node, out var earlier) ? earlier.X : node.X;
        earlier.Routine?.Stop();
        containerShakes[node] = (Routines.Start(ContainerShakeSteps(node, restingX, numShakes)), restingX);
    }

    /// <summary>Counts from the number that the label shows.</summary>
    public void NumberChangeAnimation(Label text, int to) =>
        StartCoroutine(DisplayCoinNumber(text, int.TryParse(text.Text, out var from) ? from : 0, to));

    public static IEnumerator<Wait> DisplayCoinNumber(Label text, int from, int to)
    {
        var distance = to - from;
        // Up to 6 apart, every number is shown. Beyond that come five equal strides, then a step
        // onto the target itself, since whole division drops the remainder: 0 to 23 has stride 4
        // and shows 4, 8, 12, 16, 20, 23. Equal numbers give no steps and leave the text alone.
        var (steps, stride) = Math.Abs(distance) <= MostSingleCountSteps
            ? (Math.Abs(distance), Math.Sign(distance))
            : (LongCountSteps + 1, distance / LongCountSteps);
        for (var step = 1; step <= steps; step++)
        {
            text.Text = (step == steps ? to : from + step * stride).ToString();
            yield return Wait.Seconds(CountStepSeconds);
        }
    }

    static int Alternate(int step) => step % 2 == 0 ? 1 : -1;

    void Restart(ref Routine? routine, IEnumerator<Wait> steps)
    {
        StopRoutine(routine);
        routine = StartCoroutine(steps);
    }

    IEnumerator<Wait> ShakeSteps(float origX, int count, float force, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            ShakeLeft(origX, seconds, Alternate(i) * force);
            yield return Wait.Seconds(seconds);
        }
        UIAnimation.PositionX(this, origX, seconds).Play();
    }

    IEnumerator<Wait> PulseSteps(Vector2 origScale, int count, float force, float halfSeconds)
    {
        for (var i = 0; i < 2 * count; i++)
        {
            // Even steps scale by the force, odd ones return, so a pulse takes two.
            var scale = i % 2 == 0 ? origScale * force : origScale;
            UIAnimation.ScaleX(this, scale.X, halfSeconds).Play();
            UIAnimation.ScaleY(this, scale.Y, halfSeconds).Play();
            yield return Wait.Seconds(halfSeconds);
        }
    }

    IEnumerator<Wait> TwistSteps(int count, float force, float seconds)
    {
        var angle = 0f;
        for (var i = 0; i <= count; i++)
        {
            // Arguments are evaluated left to right: the first angle is still the old one, the
            // second the new target.
            UIAnimation.RotationZ(this, angle, angle = -Alternate(i) * force, seconds).Play();
            yield return Wait.Seconds(seconds);
        }
        UIAnimation.RotationZ(this, angle, 0, seconds).Play();
    }

    IEnumerator<Wait> ContainerShakeSteps(Node container, float restingX, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The last step goes home: a count of 4 gives offsets 10, -10, 10, 0.
            var offset = i == count - 1 ? 0 : Alternate(i) * ContainerShakeAmount;
            UIAnimation.PositionX(container, restingX + offset, ContainerShakeSeconds).Play();
            yield return Wait.Seconds(ContainerShakeSeconds);
        }
        // Keeps the entry, and with it the resting X, past the last step's wait; even a count of 0
        // yields once before the removal.
        yield return Wait.Frame;
        containerShakes.Remove(container);
    }
}
