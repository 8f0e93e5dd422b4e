namespace Quillory;

public partial class ConfigHelper
{
    /// <summary>The catalogue. The store, the gift packages and the piggy bank share this list and prune it.</summary>
    public List<ProductEntity> ProductList { get; } = [];

    public List<SoundInfo> SoundList { get; } = [];

    /// <summary>Builds what the local configuration has left to the defaults.</summary>
    public void Initial()
    {
        SoundList.AddRange(ResPath.AllMusic.Select(id => Sound(id, SoundType.Music)));
        SoundList.AddRange(ResPath.AllEffects.Select(id => Sound(id, SoundType.SoundEffect)));
        if (ProductList.Count == 0)
        {
            Log.Info(nameof(ConfigHelper), "使用缺省商品");
            AddDefaultProduct();
        }
    }

    public void AddDefaultProduct() => ProductList.AddRange(DefaultCatalogue.Create());

    static SoundInfo Sound(string id, SoundType type) => new()
    {
        id = id,
        audioClip = AudioClip.Named(id),
        type = type,
        playAndLoopOnStart = id == ResPath.HomePageBackgroudMusic,
    };
}
