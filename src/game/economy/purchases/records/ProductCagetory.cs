namespace Nimbro.IAP;

/// <summary>How often a product can be bought. The spellings are part of the catalogue's JSON.</summary>
public enum ProductCagetory
{
    OnTime = 0,
    MultiTimes = 1,
    Subscribe = 2,
}
