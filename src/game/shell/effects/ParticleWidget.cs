namespace Quillory;

/// <summary>Marks its node as a decoration that must not show through popups.</summary>
public sealed class ParticleWidget(WidgetType widgetType = WidgetType.Particle) : Component
{
    protected override void OnStart() => UIController.Current?.PtclControl.Add(widgetType, Node);
}
