namespace Nimbro.IAP;

/// <summary>The place of a bridge to a second platform's store, which the game does not have yet.</summary>
public class IOSIAP : SingletonComponent<IOSIAP>;
