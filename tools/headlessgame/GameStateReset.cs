using MemoryGame;

namespace HeadlessGame;

/// <summary>Gives the calling thread a fresh set of game services, so no test sees another's leftovers.</summary>
public static class GameStateReset
{
    public static GameServices All()
    {
        var services = GameServices.UseNew();
        services.Random = new RngGameRandom(new Platform.Host.Rng(1234));
        return services;
    }
}
