/*
 * Checks particle effects and trails, partly by counting particles and partly by looking at
 * rendered pixels. Each test stages an effect, runs the stage for a set time and then examines it,
 * so the durations decide what is still alive or visible.
 */
using SkiaSharp;

namespace Lexora.Engine.Tests;

public class ParticleTests : StageTest
{
    /// <summary>
    /// Takes canvas coordinates, origin in the centre and y upwards, and converts them to pixels,
    /// whose y runs down. Any colour but black counts as lit.
    /// </summary>
    static bool IsLit(float x, float y)
    {
        using var picture = Stage.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        return pixels.GetPixel((int)(Stage.Width / 2 + x), (int)(Stage.Height / 2 - y)) != SKColors.Black;
    }

    [Fact]
    public void AnEffectPlaysOnceEachTimeItIsShown()
    {
        var effect = Staged(new Particles(new() { Burst = 5, Rate = 21, Duration = 0.5f, Life = 1 }));
        for (int showing = 0; showing < 2; showing++)
        {
            // The burst of 5 and the 10 whole particles of 21 * 0.5 make 15, and at 0.9 s none has
            // reached its life of 1 s. The last is emitted by 0.5 s and gone by 1.5 s, before the
            // check at 1.6 s.
            Stage.RunFor(0.9f);
            Assert.Equal(15, effect.Count);
            Stage.RunFor(0.7f);
            Assert.False(effect.IsPlaying);
            effect.Hidden().SetShown(true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesFlyAndEitherFollowTheEmitterOrStayBehind(bool staysBehind)
    {
        var effect = Staged(new Particles(new() { Burst = 1, Life = 5, Direction = 90, Speed = 200, StaysBehind = staysBehind }));
        // Lets the particle leave at x = 0 before the emitter moves. After 1 s at speed 200 it is
        // near y = 200, above either the old place or the new one.
        Stage.RunFor(0.1f);
        effect.MoveXTo(300, 0.5f);
        Stage.RunFor(0.9f);
        Assert.Equal((staysBehind, !staysBehind), (IsLit(0, 197), IsLit(300, 197)));
    }

    [Fact]
    public void ATrailCoversTheRecentWayOnlyAndIsGoneWhenReused()
    {
        var trail = Staged(new Trail(width: 40, seconds: 0.5f));
        trail.MoveXTo(400, 1, Ease.Linear);
        Stage.RunFor(1);
        // At 400 units a second, half a second of trail reaches back to x = 200, so 150 is dark.
        // The head is drawn past the node's own position, which lights 410.
        Assert.Equal([false, true, true, true], new float[] { 150, 300, 392, 410 }.Select(x => IsLit(x, 0)));
        trail.Hidden().At(0, 0).SetShown(true);
        // The point at x = 300 would be only 0.35 s old by now, so it is dark only if hiding or
        // showing cleared the trail.
        Stage.RunFor(0.1f);
        Assert.False(IsLit(300, 0));
    }
}
