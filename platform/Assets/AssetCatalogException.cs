namespace Platform.Assets;

/// <summary>The asset package is broken: the catalog or one of its entries cannot be used.</summary>
public sealed class AssetCatalogException : Exception
{
    public AssetCatalogException(string message, Exception? inner = null) : base(message, inner) { }
}
