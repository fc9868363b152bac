namespace MemoryGame;

/// <summary>The developer panel's presses: the games counter and the review and advert flags, in memory only.</summary>
public class TestViewController
{
    public TestViewController(TestView testView)
    {
        testView.Games0Clicked += _ => Settings.SettingsInst!.TotalGames = 0;
        testView.Games29Clicked += _ => Settings.SettingsInst!.TotalGames = 29;
        testView.Games30Clicked += _ => Settings.SettingsInst!.TotalGames = 30;
        testView.Games50Clicked += _ => Settings.SettingsInst!.TotalGames = 50;
        testView.AdvClicked += _ => Settings.SettingsInst!.Advert = true;
        testView.NoAdvClicked += _ => Settings.SettingsInst!.Advert = false;
        testView.NoAskedAboutReview += _ => Settings.SettingsInst!.AskedAboutReview = false;
    }
}
