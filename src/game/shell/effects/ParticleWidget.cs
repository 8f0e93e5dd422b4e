namespace Quillory;

/// <summary>Marks its node as a decoration that must not show through popups.</summary>
public sealed class ParticleWidget(WidgetType widgetType = WidgetType.Particle) : Component
{
    protected override void OnStart()
    {
        var control = UIController.Instance.PtclControl;
        Action<Node> register = widgetType switch
        {
            WidgetType.Butterfly => control.AddButterfly,
            WidgetType.Bee => control.AddBee,
            _ => control.AddPtcl,
        };
        register(Node);
    }
}
