namespace Quillory;

/// <summary>Finds a product's picture: built in, or downloaded.</summary>
public static class ProductImages
{
    const string LogTag = nameof(StoreItemUI);

    /// <summary>Where a picture is downloaded to, inside the image folder whatever its name; none for a built-in one.</summary>
    public static string? DownloadPath(string? imageName) =>
        string.IsNullOrEmpty(imageName) || imageName.StartsWith(ResPath.StoreItemImageRootPath, StringComparison.Ordinal)
            ? null
            : SafePath.Combine(ResPath.DownloadImagePath, imageName);

    /// <summary>The picture, named as the product names it; none when it is missing or unreadable.</summary>
    public static Sprite? Load(ProductEntity product)
    {
        if (product.ImageName is not { Length: > 0 } name)
            return null;
        if (DownloadPath(name) is not { } path)
            return CacheHelper.Instance.GetProductImage(name);

        Log.Info(LogTag, $"正在从下载目录加载商品[{product.ProductId}]的图片");
        if (File.Exists(path))
            return ResourceHelper.ReadSprite(path);

        Log.Info(LogTag, $"文件{path}不存在");
        return null;
    }
}
