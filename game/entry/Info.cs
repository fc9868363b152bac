namespace MemoryGame;

/// <summary>The game's settings from the built-in "info" text; the last one read is the shared one.</summary>
public class Info
{
    public Info()
    {
        Inst = this;
    }

    public static Info? Inst
    {
        get => GameServices.Current.Info;
        private set => GameServices.Current.Info = value;
    }

    public string ReviewUrl { get; set; } = "";
    public int GamesToRateUs { get; set; }
    public int GamesToStartAdv { get; set; }
    public int GamesWithoutAdv { get; set; }
}
