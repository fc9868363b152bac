using Game.Tests.Flow;
using MemoryGame;
using Platform.Host;

namespace Game.Tests.Services;

/// <summary>Each host hands its game a set of services of its own; the start check sets none of them.</summary>
public class GameServicesTests
{
    [Fact]
    public void Two_games_on_two_threads_keep_their_own_settings_texts_and_values()
    {
        var seen = new (string Language, string Settings, int FieldSize)[2];
        var languages = new[] { SystemLanguage.English, SystemLanguage.German };
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var app = new GameApp(language: languages[i]);
            app.OpenMenu();
            GameLogicEnv.FieldSize = 16 + 12 * i;
            // Both games run on, turn about; each thread still reads its own.
            for (var k = 0; k < 20; k++)
                app.Frames(3);
            seen[i] = (Settings.SettingsInst!.Language, LanguageManager.LanguageManagerInst!.Texts.Settings, GameLogicEnv.FieldSize);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(("En", 16), (seen[0].Language, seen[0].FieldSize));
        Assert.Equal(("De", 28), (seen[1].Language, seen[1].FieldSize));
        Assert.NotEqual(seen[0].Settings, seen[1].Settings);
    }

    [Fact]
    public void The_start_check_sets_nothing_and_the_preload_hands_its_texts_to_the_hosts_game()
    {
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root });
        var before = GameServices.UseNew();
        LanguageTexts? texts = null;
        string? refusal = "not run";
        // The window build checks on a worker thread while the window opens.
        var worker = new Thread(() => refusal = GamePackage.Check(services, out texts));
        worker.Start();
        worker.Join();

        Assert.Null(refusal);
        Assert.Same(before, GameServices.Current);
        Assert.Null(before.Prefs);
        var game = GameServices.Of(services);
        Assert.NotSame(texts, game.LanguageTexts);

        GamePackage.Preload(services, texts!);
        GameServices.Use(services);
        var german = LanguageManager.LoadTexts("De");
        Assert.Same(texts!.Read["De"], german);
        Assert.Same(game, GameServices.Current);
    }
}
