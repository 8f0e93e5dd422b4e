namespace Nimbro;

/// <summary>Base of the scene components.</summary>
public abstract class BaseBehaviour : Component;
