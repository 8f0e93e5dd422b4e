namespace Quillory;

/// <summary>The kinds of decoration that <see cref="ParticleControl"/> tells apart.</summary>
public enum WidgetType
{
    Particle,
    Butterfly,
    Bee,
}
