namespace Quillory;

public partial class ConfigHelper
{
    /// <summary>The catalogue. The store, the gift packages and the piggy bank share this list and prune it.</summary>
    public List<ProductEntity> ProductList { get; } = [];

    /// <summary>Builds what the local configuration has left to the defaults.</summary>
    public void Initial()
    {
        if (ProductList.Count == 0)
        {
            Log.Info(nameof(ConfigHelper), "使用缺省商品");
            AddDefaultProduct();
        }
    }

    public void AddDefaultProduct() => ProductList.AddRange(DefaultCatalogue.Create());
}
