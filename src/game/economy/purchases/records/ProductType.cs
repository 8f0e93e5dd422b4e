namespace Nimbro.IAP;

/// <summary>What a product is; decides its section of the store.</summary>
public enum ProductType
{
    Single = 0,
    Combi = 1,
    StarterPackage = 2,
    DailyPackage = 3,
    PiggyBank = 4,
}
