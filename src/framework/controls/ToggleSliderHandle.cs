namespace Nimbro;

/// <summary>Swallows the drags that begin on a switch's knob, so that a list around the switch does not scroll.</summary>
public class ToggleSliderHandle : BaseBehaviour, IDragHandler
{
    public void OnDrag(PointerEvent pointer) { }
}
