namespace Lexora.Engine;

/// <summary>Takes the back key for itself while it is what the pointer would hit in the middle of the canvas.</summary>
public interface IBackHandler
{
    void OnBack();
}
