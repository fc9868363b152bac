namespace AssetGen.Output;

/// <summary>One line of the asset catalog. <see cref="Length"/> is set for clips only.</summary>
public sealed record CatalogEntry(string Address, IReadOnlyList<string> Labels, string Kind, string File, double? Length = null);
