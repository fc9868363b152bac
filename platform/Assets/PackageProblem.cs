namespace Platform.Assets;

/// <summary>
/// What the start check found wrong with one file of the package. <see cref="File"/> is relative to the
/// assets folder with <c>/</c> between folders; <see cref="Message"/> is the one line that names it and
/// the fault. <see cref="Entry"/> is the catalog entry that uses it, when one does. A problem that is
/// <see cref="StillUsable"/> leaves the file in use (undecodable bytes shown as replacement marks);
/// any other leaves it out.
/// </summary>
public sealed record PackageProblem(string File, string Message, CatalogEntry? Entry = null, bool StillUsable = false);
