using Platform.Assets;
using Platform.Host;

namespace MemoryGame;

/// <summary>
/// The game's half of the start check. The host has read every file of the package and listed what is
/// broken; this decides which of those the game can go on without (one sound, one language's texts,
/// one picture group) and says so once for each, and parses the records the game needs whole (the
/// texts, the info, the group list), so that a package the game cannot run on is refused at start
/// with one line instead of failing later on a blank board or a loading screen that never ends.
/// </summary>
public static class GamePackage
{
    /// <summary>The pictures the biggest field needs: one per pair of its 40 cards.</summary>
    public const int FacesNeeded = 20;

    private static readonly string InfoFile = $"{BuiltIns.FolderName}/{Main.InfoAssetPath}.json";

    /// <summary>
    /// Null when the game can start; otherwise the one line that says why it cannot. Sets nothing: the
    /// texts it has read come back in <paramref name="texts"/>, for <see cref="Preload"/>.
    /// </summary>
    public static string? Check(HostServices services, out LanguageTexts texts)
    {
        ArgumentNullException.ThrowIfNull(services);
        texts = new LanguageTexts();
        var log = services.Log;
        var refusals = new List<string>();
        var reported = new HashSet<string>(StringComparer.Ordinal);
        var groups = ReadGroupList(services.Catalog, services.PackageProblems, log, refusals);

        foreach (var problem in services.PackageProblems)
        {
            reported.Add(problem.File);
            if (problem.StillUsable)
            {
                log.Warn(problem.Message.TrimEnd('.') + ".");
                continue;
            }
            var leftOut = WhatIsLeftOut(problem, groups);
            if (leftOut != null)
                log.Warn($"{problem.Message.TrimEnd('.')}; {leftOut}.");
            else
                refusals.Add(problem.Message);
        }

        foreach (var language in Settings.Languages)
        {
            if (reported.Contains(LanguageManager.TextsFile(language)))
            {
                texts.Reported.Add(language);
                continue;
            }
            try
            {
                // Read now and kept, so the first screen and every language switch use this very parse.
                LanguageManager.LoadTexts(texts, services.BuiltIns, log, language);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                if (language == Settings.DefaultLanguage)
                    refusals.Add(e.Message);
                else
                    log.Warn($"{e.Message.TrimEnd('.')}; {language} is not offered, the game shows English instead.");
            }
            texts.Reported.Add(language);
        }

        try
        {
            _ = JsonRecords.Read(services.BuiltIns.LoadText(Main.InfoAssetPath).Text, GameJsonContext.Default.Info, InfoFile);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (!reported.Contains(InfoFile))
                refusals.Add(e.Message);
        }

        if (refusals.Count == 0)
            return null;
        return refusals.Count == 1 ? refusals[0] : $"{refusals[0]} (and {refusals.Count - 1} more broken file(s))";
    }

    /// <summary>
    /// Hands the texts the check has read (and what it has reported) to the host's game, on the thread
    /// that runs it, so its first screen and every language switch use those very parses.
    /// </summary>
    public static void Preload(HostServices services, LanguageTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        GameServices.Of(services).LanguageTexts = texts;
    }

    /// <summary>
    /// The groups of a list that can be dealt from: each names an atlas in the catalog that loaded and
    /// holds the pictures the biggest field needs. <paramref name="report"/> hears why any other is left
    /// out, except for a broken atlas, which the start check has named already.
    /// </summary>
    public static Themes PlayableGroups(Themes themes, AssetCatalog catalog, Action<string>? report = null)
    {
        var playable = new Themes();
        var data = themes.Data ?? [];
        for (int i = 0; i < data.Count; i++)
        {
            var why = WhyNotPlayable(data[i], catalog);
            if (why == null)
                playable.Data.Add(data[i]);
            else if (!catalog.IsBroken(data[i]?.Path ?? ""))
                report?.Invoke($"group {i} of the group list {why}; it is left out of the menu");
        }
        return playable;
    }

    private static string? WhyNotPlayable(ThemeData? theme, AssetCatalog catalog)
    {
        if (theme == null || string.IsNullOrEmpty(theme.Path))
            return "names no picture group";
        if (!catalog.Entries.Any(e => e.Kind == AssetKind.Atlas && e.Address == theme.Path))
            return $"(\"{theme.Path}\") has no atlas in the catalog";
        if (catalog.IsBroken(theme.Path))
            return $"(\"{theme.Path}\") has a broken atlas";
        if (catalog.CheckedAsset<Atlas>(theme.Path) is { } atlas)
        {
            int faces = 0;
            for (int k = 0; k < atlas.SpriteCount - 1; k++)
            {
                if (atlas.GetSprite(k.ToString(System.Globalization.CultureInfo.InvariantCulture)) != null)
                    faces++;
            }
            if (faces < FacesNeeded)
                return $"(\"{theme.Path}\") has {faces} of the {FacesNeeded} pictures a big field needs";
        }
        return null;
    }

    /// <summary>Every group path the list names (playable or not); a list with none playable is refused.</summary>
    private static List<string> ReadGroupList(AssetCatalog catalog, IReadOnlyList<PackageProblem> problems, Log log, List<string> refusals)
    {
        var entry = catalog.Entries.FirstOrDefault(e => e.Address == GameSceneBuilder.GroupListAddress);
        if (entry == null)
        {
            refusals.Add($"the asset catalog has no \"{GameSceneBuilder.GroupListAddress}\" entry");
            return [];
        }
        // A group list that is not even JSON is among the problems already.
        if (problems.Any(p => p.Entry == entry) || catalog.CheckedAsset<TextBlob>(entry.Address) is not { } text)
            return [];
        Themes themes;
        try
        {
            themes = JsonRecords.Read(text.Text, GameJsonContext.Default.Themes, entry.File);
        }
        catch (InvalidDataException e)
        {
            refusals.Add(e.Message);
            return [];
        }
        var leftOut = new List<string>();
        var playable = PlayableGroups(themes, catalog, leftOut.Add);
        if (playable.Data.Count == 0)
            refusals.Add($"{entry.File} names no picture group that can be played" + (leftOut.Count > 0 ? $" ({string.Join("; ", leftOut)})" : ""));
        else
            foreach (var why in leftOut)
                log.Warn($"{entry.File}: {why}.");
        return (themes.Data ?? []).Where(t => t != null && !string.IsNullOrEmpty(t.Path)).Select(t => t.Path).ToList();
    }

    /// <summary>What the game does without a broken file, or null when it cannot do without it.</summary>
    private static string? WhatIsLeftOut(PackageProblem problem, IReadOnlyCollection<string> groups)
    {
        bool isSound = problem.Entry?.Kind == AssetKind.Clip || AudioLength.HasReadableHeader(problem.File)
            || problem.File.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) || problem.File.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase);
        if (isSound)
            return "the game goes on without this sound";
        foreach (var language in Settings.Languages)
        {
            if (language != Settings.DefaultLanguage && problem.File == LanguageManager.TextsFile(language))
                return $"{language} is not offered, the game shows English instead";
        }
        if (problem.Entry is { Kind: AssetKind.Atlas } atlas && groups.Contains(atlas.Address))
            return $"the picture group \"{atlas.Address}\" is left out of the menu";
        return null;
    }
}
