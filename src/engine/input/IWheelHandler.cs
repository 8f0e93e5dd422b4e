namespace Lexora.Engine;

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}
