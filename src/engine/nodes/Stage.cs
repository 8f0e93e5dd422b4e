namespace Lexora.Engine;

/// <summary>The scene tree and the frame loop. The host calls <see cref="Step"/> once a frame, always on one thread.</summary>
public static partial class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float UnitsPerWorldUnit = 17.5f;

    static float fixedTimeDue;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The canvas; its origin is the centre.</summary>
    public static Rect Bounds => new(-Size / 2, Size);

    /// <summary>In screen units, from the bottom left. A window has no notch, so it is the whole canvas.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static Node Root { get; private set; } = Node.CreateRoot();

    public static bool IsPaused { get; private set; }

    internal static bool LayoutIsStale { get; set; }

    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        FrameHooks.RunStarts();
        for (fixedTimeDue += Time.Delta; fixedTimeDue >= Time.FixedStep; fixedTimeDue -= Time.FixedStep)
            FrameHooks.Run(static component => component.RunFixedStep());
        FrameHooks.Run(static component => component.RunFrame());
        Routines.Step();
        Tweens.Step();
        FrameHooks.RunStarts();
        UpdateLayout();
        FrameHooks.Run(static component => component.RunLateFrame());
        Routines.EndFrame();
        Input.EndFrame();
        Mixer.Step();
        Prefs.Save();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var component in ActiveComponents())
            component.RunPause(paused);
        Prefs.Save();
    }

    /// <summary>
    /// Tells every active component that the program ends, then destroys the scene. The scene is switched off whole first:
    /// destroying takes each part off the stage before its handlers run, and what a disable handler reaches must still
    /// be there.
    /// </summary>
    public static void Shutdown()
    {
        foreach (var component in ActiveComponents())
            component.RunQuit();
        foreach (var part in Root.Children.ToArray())
            part.Active = false;
        Root.DestroyChildren();
        Prefs.Save();
    }

    /// <summary>Drops the scene without running any hook and rewinds time, so that a test starts afresh.</summary>
    public static void Reset()
    {
        Root = Node.CreateRoot();
        (fixedTimeDue, IsPaused, Host.QuitRequested) = (0, false, false);
        ReleasePicture();
        Layers.AreStale = true;
        FrameHooks.Reset();
        Input.Reset();
        Routines.Reset();
        Tweens.Reset();
        Mixer.Reset();
        Time.Reset();
    }

    /// <summary>Steps through that much time at 60 frames a second.</summary>
    public static void RunFor(float seconds)
    {
        const float frameRate = 60;
        for (var frames = MathF.Ceiling(seconds * frameRate - 0.001f); frames > 0; frames--)
            Step(1 / frameRate);
    }

    internal static void InvalidateLayout() => LayoutIsStale = Layers.AreStale = true;

    static List<Component> ActiveComponents() => [.. Root.GetAllBelow<Component>()];
}
