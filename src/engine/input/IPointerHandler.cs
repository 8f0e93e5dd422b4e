namespace Lexora.Engine;

/// <summary>Any component that takes pointer input. It makes its node catch the pointer over its rectangle.</summary>
public interface IPointerHandler;
