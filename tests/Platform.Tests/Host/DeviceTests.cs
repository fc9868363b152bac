/*
 * Checks what Device reports about the machine. The language comes from mapping a culture, and the
 * id is random, kept in the preferences and replaced if the stored text is malformed. Delegates
 * given to the constructor can supply the language and the network state, which lets a test fix
 * both.
 */
using System.Globalization;
using Platform.Host;
using Platform.Storage;

namespace Platform.Tests.Host;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("fr-FR", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    public void SystemLanguageMapsTheCultureToTheLanguagesTheGameKnows(string culture, SystemLanguage expected)
    {
        CultureInfo c;
        try
        {
            c = culture == "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture);
        }
        catch (CultureNotFoundException)
        {
            return; // a runtime without culture data knows only the invariant culture
        }
        Assert.Equal(expected, Device.LanguageOf(c));
    }

    [Fact]
    public void IdIsRandomMadeOnceAndKeptInThePreferences()
    {
        var medium = new MemoryPrefMedium();
        var prefs = new PrefStore(medium, new Log());
        var device = new Device(prefs, () => SystemLanguage.German, () => false);
        var id = device.Id;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, device.Id);
        // The id has to be flushed to the medium before a second store over the same medium can
        // find it.
        prefs.Flush();
        Assert.Equal(id, new Device(new PrefStore(medium, new Log())).Id);
        Assert.NotEqual(id, new Device(PrefStore.InMemory(new Log())).Id);
        Assert.Equal((SystemLanguage.German, Reachability.NotReachable), (device.SystemLanguage, device.Reachability));
    }

    [Fact]
    public void TamperedIdIsReplaced()
    {
        var prefs = PrefStore.InMemory(new Log());
        // This is not 32 lowercase hex digits, so Device makes a new id instead of returning the
        // stored text.
        prefs.SetString(Device.IdKey, "../../etc");
        Assert.Matches("^[0-9a-f]{32}$", new Device(prefs).Id);
    }
}
