using MemoryGame;

namespace HeadlessGame;

/// <summary>Puts the game's class-wide state back to a fresh start, so no test sees another's leftovers.</summary>
public static class GameStateReset
{
    public static void All()
    {
        GameLogicEnv.ResetShared();
        GameEnv.ResetShared();
        InstructionEnv.ResetShared();
        Settings.ResetShared();
        LanguageManager.ResetShared();
        GameLogic.ResetShared();
        GameServices.Prefs = null;
        GameServices.BuiltIns = null;
        GameRandom.Source = new RngGameRandom(new Platform.Host.Rng(1234));
    }
}
