/*
 * Exercises the two stores of image verdicts, the cache file and the verdict file inside a
 * package, with one whole image and one cut in half. Check builds a new cache and a new
 * CheckedImages on every call, as a new program start would, so only the files on disk carry over
 * between calls. Tests tell reuse from decoding by writing a false width into a stored verdict: 7
 * read back means the store was believed, 128 means the image was decoded.
 */
using System.Text.Json.Nodes;
using Platform.Assets;
using Platform.Host;
using Platform.Tests.Support;

namespace Platform.Tests.Assets;

/// <summary>The start check's verdicts kept between starts: trusted only for the very same file, never harmful when broken.</summary>
public sealed class ImageVerdictCacheTests : IDisposable
{
    private readonly TempFolder _Package = new();
    private readonly TempFolder _Cache = new();
    private readonly byte[] _Whole = File.ReadAllBytes(Path.Combine(AssetFolder.Find()!, "builtin", "ui", "panel.png"));

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with these two images and
    /// an empty cache folder.
    /// </summary>
    public ImageVerdictCacheTests()
    {
        _Package.WriteBytes("ui/panel.png", _Whole);
        // The first half still has its header, so the damage only shows when the image is read
        // further.
        _Package.WriteBytes("ui/torn.png", _Whole[..(_Whole.Length / 2)]);
    }

    public void Dispose()
    {
        _Package.Dispose();
        _Cache.Dispose();
    }

    private string CacheFile => _Cache.File("MemoryGame/" + ImageVerdictCache.FileName);

    /// <summary>
    /// CheckedImages.Of already brings the cache file up to date for the package; Get then returns
    /// the verdict for the one image asked for.
    /// </summary>
    private CheckedImages.Result Check(string relative, string? cacheFile = null)
    {
        var images = CheckedImages.Of(_Package.Path, new ImageVerdictCache(cacheFile ?? CacheFile));
        return images.Get(_Package.File(relative), relative);
    }

    /// <summary>The width the cache holds for the whole image, changed to a value no decoding gives: seeing it back proves no decoding.</summary>
    private void MarkCachedWidth(int width)
    {
        var root = JsonNode.Parse(File.ReadAllText(CacheFile))!;
        // Single throws if the cache holds no entry for the image or more than one, so a test
        // can't go on with an unmarked cache. The path is matched by its end only.
        var entry = root["Files"]!.AsArray().Single(f => f!["Path"]!.GetValue<string>().EndsWith("panel.png", StringComparison.Ordinal))!;
        entry["Width"] = width;
        File.WriteAllText(CacheFile, root.ToJsonString());
    }

    [Fact]
    public void An_unchanged_image_is_taken_from_the_cache_and_a_damaged_one_is_checked_and_named_at_every_start()
    {
        var first = Check("ui/panel.png");
        Assert.Null(first.Error);
        MarkCachedWidth(7);

        Assert.Equal(7, Check("ui/panel.png").Width);
        for (int start = 0; start < 2; start++)
            Assert.Contains("ui/torn.png", Check("ui/torn.png").Error);
        // The failed verdict is not stored, which is why the second start in the loop has to find
        // the damage again from the file.
        Assert.DoesNotContain("torn.png", File.ReadAllText(CacheFile));
    }

    public enum Change { Content, Size, Time }

    [Theory]
    [InlineData(Change.Content)]
    [InlineData(Change.Size)]
    [InlineData(Change.Time)]
    public void A_changed_image_is_decoded_again(Change change)
    {
        var path = _Package.File("ui/panel.png");
        Check("ui/panel.png");
        MarkCachedWidth(7);
        // Read before the file is written, because writing sets a new time. It is put back after
        // the switch, so the Content and Size cases can't be noticed by their time.
        var time = File.GetLastWriteTimeUtc(path);
        switch (change)
        {
            case Change.Content:
                // The same size and time, one byte different inside the image data: only the checksum tells.
                var bytes = (byte[])_Whole.Clone();
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            case Change.Size:
                // One byte more at the end: the time is put back, but the length no longer matches
                // the stored one.
                File.WriteAllBytes(path, [.. _Whole, 0]);
                break;
            case Change.Time:
                // The bytes stay as they are; only the time moves below, ten seconds back.
                break;
        }
        File.SetLastWriteTimeUtc(path, change == Change.Time ? time.AddSeconds(-10) : time);

        // The expected value comes from a check without a cache, so the test needs no fixed result
        // for each case. A changed file may well give an error, and then both sides must give the
        // same one.
        var decoded = new CheckedImages().Get(path, "ui/panel.png");
        Assert.Equal(decoded, Check("ui/panel.png"));
        Assert.NotEqual(7, decoded.Width);
    }

    public enum Broken { Garbage, OtherRules, NullList, Folder, ParentIsAFile }

    [Theory]
    [InlineData(Broken.Garbage)]
    [InlineData(Broken.OtherRules)]
    [InlineData(Broken.NullList)]
    [InlineData(Broken.Folder)]
    [InlineData(Broken.ParentIsAFile)]
    public void A_broken_or_unwritable_cache_is_ignored_and_the_check_is_still_right(Broken broken)
    {
        // ParentIsAFile replaces this path, so the checks below pass it on instead of relying on
        // the default.
        var file = CacheFile;
        switch (broken)
        {
            case Broken.Garbage:
                // The text stops in the middle of a record and is not valid JSON.
                _Cache.Write("MemoryGame/" + ImageVerdictCache.FileName, "{\"Rules\": 1, \"Files\": [{\"Path\": ");
                break;
            case Broken.OtherRules:
                Check("ui/panel.png");
                MarkCachedWidth(7);
                // The entry with width 7 stays and only the rules number changes, so a width of
                // 128 below shows that a cache with another number is not used. The key is found
                // without a space after the colon because MarkCachedWidth has just rewritten the
                // file as compact JSON.
                File.WriteAllText(file, File.ReadAllText(file).Replace($"\"Rules\":{ImageVerdictCache.Rules}", "\"Rules\":0"));
                break;
            case Broken.NullList:
                // Valid JSON with the right rules number, but with no list to go through.
                _Cache.Write("MemoryGame/" + ImageVerdictCache.FileName, $"{{\"Rules\": {ImageVerdictCache.Rules}, \"Files\": null}}");
                break;
            case Broken.Folder:
                // A folder under the cache file's own name can't be read or written as a file.
                Directory.CreateDirectory(file);
                break;
            case Broken.ParentIsAFile:
                // Since "blocked" is a file, no folder of that name can be made to hold the cache.
                _Cache.Write("blocked", "a file where the cache's folder would be");
                file = _Cache.File("blocked/" + ImageVerdictCache.FileName);
                break;
        }

        var whole = Check("ui/panel.png", file);
        var torn = Check("ui/torn.png", file);

        Assert.Equal((128, null), (whole.Width, whole.Error));
        Assert.NotNull(torn.Error);
        // In these three cases the file itself can be replaced, so one more start must still give
        // the right width from whatever the last one left there. The other two have no place to
        // write to.
        if (broken is Broken.Garbage or Broken.OtherRules or Broken.NullList)
            Assert.Equal(whole.Width, Check("ui/panel.png", file).Width);
    }

    [Fact]
    public void Verdicts_of_images_gone_from_the_package_are_dropped_and_those_of_other_folders_kept()
    {
        using var other = new TempFolder();
        other.WriteBytes("logo.png", _Whole);
        // Of is enough to store the verdict of logo.png; Get is not called for this folder.
        CheckedImages.Of(other.Path, new ImageVerdictCache(CacheFile));
        Check("ui/panel.png");
        File.Delete(_Package.File("ui/panel.png"));

        // This start goes over a package that no longer has panel.png, and its entry goes. The
        // entry of logo.png stays, although its folder is not part of this start.
        Check("ui/torn.png");

        var text = File.ReadAllText(CacheFile);
        Assert.Contains("logo.png", text);
        Assert.DoesNotContain("panel.png", text);
    }

    /// <summary>
    /// An empty or relative value counts as not set, and the folder is then .cache under the home
    /// folder: "relative/cache" with "/home/ann" gives "/home/ann/.cache".
    /// </summary>
    [Theory]
    [InlineData("/somewhere/cache", "/home/ann", "/somewhere/cache")]
    [InlineData("", "/home/ann", "/home/ann/.cache")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache")]
    public void The_cache_folder_follows_XDG_CACHE_HOME_only_when_it_is_absolute(string xdg, string home, string expected)
    {
        Assert.Equal(expected, ImageVerdictCache.CacheFolder(xdg, home));
    }

    [Fact]
    public void The_packages_own_verdicts_hold_in_a_copy_of_the_folder_for_the_same_bytes_only()
    {
        // Write returns a text for the image that failed, beginning with its path. Only the part
        // before the first space is compared, so the wording of the fault is left open.
        Assert.Equal(["ui/torn.png"], PackageImageVerdicts.Write(_Package.Path).Select(p => p.Split(' ')[0]));
        var file = _Package.File(PackageImageVerdicts.FileName);
        // A width that decoding can't give: finding 7 in the copy proves that the package's
        // verdict was used there.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"Width\":128", "\"Width\":7"));
        // A copy, as a player makes one: new times, the same bytes.
        using var copy = new TempFolder();
        foreach (var f in Directory.EnumerateFiles(_Package.Path, "*", SearchOption.AllDirectories))
            copy.WriteBytes(Path.GetRelativePath(_Package.Path, f), File.ReadAllBytes(f));
        var edited = (byte[])_Whole.Clone();
        // The length stays that of panel.png, but the content differs and the verdict file has no
        // entry under the new name. The image must be decoded, which finds the damage.
        edited[edited.Length / 2] ^= 0x5A;
        copy.WriteBytes("ui/edited.png", edited);

        // Without a cache, a verdict can only come from the package's own file or from decoding.
        var images = CheckedImages.Of(copy.Path, cache: null, PackageImageVerdicts.Of(copy.Path));

        Assert.Equal(7, images.Get(copy.File("ui/panel.png"), "ui/panel.png").Width);
        Assert.NotNull(images.Get(copy.File("ui/torn.png"), "ui/torn.png").Error);
        Assert.NotNull(images.Get(copy.File("ui/edited.png"), "ui/edited.png").Error);
    }

    /// <summary>
    /// The three texts fail in different ways: nothing to parse, a text where Length needs a
    /// number, and a list where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Rules\": 1, \"Files\": [{\"Path\": \"ui/panel.png\", \"Length\": \"long\"}]}")]
    [InlineData("[1, 2]")]
    public void A_damaged_package_verdict_file_vouches_for_nothing(string text)
    {
        _Package.Write(PackageImageVerdicts.FileName, text);

        var package = PackageImageVerdicts.Of(_Package.Path);
        var images = CheckedImages.Of(_Package.Path, cache: null, package);

        // Nothing is kept from the file, not even the entry that names panel.png, so both images
        // below get their verdicts from decoding.
        Assert.Equal(0, package.Count);
        Assert.Equal(128, images.Get(_Package.File("ui/panel.png"), "ui/panel.png").Width);
        Assert.NotNull(images.Get(_Package.File("ui/torn.png"), "ui/torn.png").Error);
    }
}
