namespace Lexora.Engine;

/// <summary>A control that can refuse input while it stays visible. Its look, and tools that read the stage, ask through this.</summary>
public interface IInteractable
{
    bool Interactable { get; }
}
