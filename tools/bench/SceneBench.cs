using SkiaSharp;

namespace Lexora.Bench;

/// <summary>What the engine costs over drawing the same scene directly, at 1080 x 1920.</summary>
static class SceneBench
{
    const int Frames = 600;
    const double MostOverhead = 1.5;

    public static void Run(Report report)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
        var renderer = new Renderer(surface);
        var direct = new DirectScene();
        Stage.Root.Add(TrialScene.Build());
        Action drawDirectly = () => direct.Draw(surface.Canvas), runEngine = () =>
        {
            Stage.Step(1 / 60f);
            renderer.Render();
        };

        Compare(drawDirectly, runEngine); // warms the caches and the compiler
        var (floor, nodes) = Compare(drawDirectly, runEngine);
        Stage.Reset();

        double overhead = nodes.Median / floor.Median;
        report.Heading($"trial scene; drawn directly (the floor): {floor}");
        report.Check("from nodes", $"{nodes.Median:F2} ms = {overhead:F2} x floor", $"{MostOverhead} x", overhead <= MostOverhead);
        report.Check("allocated", $"{nodes.BytesPerFrame:F0} bytes a frame", "none", nodes.BytesPerFrame == 0);
    }

    // In turns, so that whatever else the machine is doing weighs on both alike.
    static (FrameTimes, FrameTimes) Compare(Action first, Action second)
    {
        var times = (new FrameTimes(), new FrameTimes());
        for (int frame = 0; frame < Frames; frame++)
        {
            times.Item1.Measure(first);
            times.Item2.Measure(second);
        }

        return times;
    }
}
