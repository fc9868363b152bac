namespace Platform.Assets;

/// <summary>A reference to one catalog asset, held by a scene field and resolved through its address.</summary>
public sealed record AssetRef(string Address)
{
    public override string ToString() => Address;
}
